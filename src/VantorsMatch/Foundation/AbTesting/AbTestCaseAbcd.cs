namespace VantorsMatch.Foundation.AbTesting;

/// <summary>The cases of a four-way test.</summary>
public enum AbTestCaseAbcd
{
    Control = 0,
    A = 1,
    B = 2,
    C = 3,
}
