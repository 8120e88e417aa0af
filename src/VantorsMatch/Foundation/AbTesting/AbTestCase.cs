namespace VantorsMatch.Foundation.AbTesting;

/// <summary>The cases of a two-way test.</summary>
public enum AbTestCase
{
    Control = 0,
    Variation = 1,
}
