namespace VantorsMatch.Analytics.Events;

/// <summary>The player was assigned to a running test by the remote configuration, or its remote assignment changed.</summary>
public sealed record AbTestAssigned4 : AbTestEventRecord
{
    public const string EventName = "ab_test_assigned4";

    public AbTestAssigned4(string abTestName, int abTestVersion, int abTestCase)
        : base(abTestName, abTestVersion, abTestCase)
    {
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public AbTestAssigned4()
    {
    }

    public override string GetEventName() => EventName;
}
