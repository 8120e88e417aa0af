namespace VantorsMatch.Analytics.Events;

/// <summary>A test without an assignment received its code defaults, because no remote values were there for it.</summary>
public sealed record AbTestDefaultValueAssigned2 : GeneratedRecord
{
    public const string EventName = "ab_test_default_value_assigned2";
    public const string paramTestName = "test_name";

    private static readonly RecordSchema<AbTestDefaultValueAssigned2> Members = new RecordSchema<AbTestDefaultValueAssigned2>()
        .String(paramTestName, static r => r.TestName, static (r, v) => r.TestName = v);

    public AbTestDefaultValueAssigned2(string testName)
    {
        TestName = Required(testName, nameof(testName));
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public AbTestDefaultValueAssigned2()
    {
    }

    public string TestName { get; private set; } = null!;

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
