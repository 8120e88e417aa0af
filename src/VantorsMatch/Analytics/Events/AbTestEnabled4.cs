namespace VantorsMatch.Analytics.Events;

/// <summary>The player met the feature of a running test for the first time under its current assignment.</summary>
public sealed record AbTestEnabled4 : AbTestEventRecord
{
    public const string EventName = "ab_test_enabled4";

    public AbTestEnabled4(string abTestName, int abTestVersion, int abTestCase)
        : base(abTestName, abTestVersion, abTestCase)
    {
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public AbTestEnabled4()
    {
    }

    public override string GetEventName() => EventName;
}
