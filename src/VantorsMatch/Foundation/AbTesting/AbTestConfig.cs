namespace VantorsMatch.Foundation.AbTesting;

/// <summary>One A/B test: its name, the three configuration keys it is read through and the enumeration of its cases.</summary>
public readonly record struct AbTestConfig
{
    public AbTestConfig(string name, Type testCaseType)
    {
        Name = name;
        RunningKey = "ab_" + name + "_running";
        TestCaseKey = "ab_" + name + "_case";
        VersionKey = "ab_" + name + "_version";
        TestCaseType = testCaseType;
    }

    public string Name { get; }

    public string RunningKey { get; }

    public string TestCaseKey { get; }

    public string VersionKey { get; }

    public Type TestCaseType { get; }

    public override string ToString() =>
        $"Name: \"{Name}\", RunningKey: \"{RunningKey}\", TestCaseKey: \"{TestCaseKey}\", VersionKey: \"{VersionKey}\", TestCaseType: {TestCaseType.Name}";
}
