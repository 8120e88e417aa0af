namespace VantorsMatch.Analytics.Events;

/// <summary>The remote configuration stopped a test; the members are those of the assignment that ends.</summary>
public sealed record AbTestStopped4 : AbTestEventRecord
{
    public const string EventName = "ab_test_stopped4";

    public AbTestStopped4(string abTestName, int abTestVersion, int abTestCase)
        : base(abTestName, abTestVersion, abTestCase)
    {
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public AbTestStopped4()
    {
    }

    public override string GetEventName() => EventName;
}
