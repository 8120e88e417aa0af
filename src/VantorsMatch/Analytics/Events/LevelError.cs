namespace VantorsMatch.Analytics.Events;

/// <summary>A level file that was missing or empty.</summary>
public sealed record LevelError : GeneratedRecord
{
    public const string EventName = "level_error";
    public const string paramLevelPath = "level_path";
    public const string paramProgressionId = "progression_id";
    public const string paramLevelOrdinal = "level_ordinal";

    private static readonly RecordSchema<LevelError> Members = new RecordSchema<LevelError>()
        .String(paramLevelPath, static r => r.LevelPath, static (r, v) => r.LevelPath = v)
        .Int(paramProgressionId, static r => r.ProgressionId, static (r, v) => r.ProgressionId = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v);

    public LevelError(string levelPath, int progressionId, int levelOrdinal)
    {
        LevelPath = Required(levelPath, nameof(levelPath));
        ProgressionId = progressionId;
        LevelOrdinal = levelOrdinal;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public LevelError()
    {
    }

    /// <summary>The path that was read: the A/B variant's when one was found, else the shipped file's.</summary>
    public string LevelPath { get; private set; } = null!;

    public int ProgressionId { get; private set; }

    public int LevelOrdinal { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
