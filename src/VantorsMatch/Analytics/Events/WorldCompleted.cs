namespace VantorsMatch.Analytics.Events;

/// <summary>The player completed the world they are in.</summary>
public sealed record WorldCompleted : GeneratedRecord
{
    public const string EventName = "world_completed";
    public const string paramWorldIndex = "world_index";

    private static readonly RecordSchema<WorldCompleted> Members = new RecordSchema<WorldCompleted>()
        .Int(paramWorldIndex, static r => r.WorldIndex, static (r, v) => r.WorldIndex = v);

    public WorldCompleted(int worldIndex)
    {
        WorldIndex = worldIndex;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public WorldCompleted()
    {
    }

    public int WorldIndex { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
