namespace VantorsMatch.Foundation.AbTesting;

/// <summary>The case of a test in force, and whether the test runs; callers decide on the case alone.</summary>
public readonly record struct AbTestCaseResult<T>(bool Running, T TestCase)
    where T : struct, Enum;
