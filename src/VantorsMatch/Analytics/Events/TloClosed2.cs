/*
 * Reports that a time-limited offer's dialog closed, with the offer, the trigger and the time
 * left. Five values have private setters, so outside code gives them only at construction; the
 * progression id is optional and can change later through Resize. A record from the empty
 * constructor gets its values from the schema's setters instead.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The time-limited offer's dialog closed.</summary>
public sealed record TloClosed2 : GeneratedRecord
{
    public const string EventName = "tlo_closed2";
    public const string paramTloName = "tlo_name";
    public const string paramTloType = "tlo_type";
    public const string paramTrigger = "trigger";
    public const string paramTimeLeftInMinutes = "time_left_in_minutes";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";

    /// <summary>
    /// These lambdas are inside the class and can therefore call the private setters that outside
    /// code cannot. ProgressionId is written through its field, because its property setter would
    /// call Resize.
    /// </summary>
    private static readonly RecordSchema<TloClosed2> Members = new RecordSchema<TloClosed2>()
        .String(paramTloName, static r => r.TloName, static (r, v) => r.TloName = v)
        .Enum(paramTloType, static r => r.TloType, static (r, v) => r.TloType = v)
        .String(paramTrigger, static r => r.Trigger, static (r, v) => r.Trigger = v)
        .Long(paramTimeLeftInMinutes, static r => r.TimeLeftInMinutes, static (r, v) => r.TimeLeftInMinutes = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v)
        .OptionalInt(paramProgressionId, static r => r.ProgressionId, static (r, v) => r._progressionId = v);

    private int? _progressionId;

    public TloClosed2(string tloName, TloType tloType, string trigger, long timeLeftInMinutes, int levelOrdinal, int? progressionId = null)
    {
        // Only the two strings can arrive as null among the required arguments, so they alone pass
        // through Required, together with their parameter names.
        TloName = Required(tloName, nameof(tloName));
        TloType = tloType;
        Trigger = Required(trigger, nameof(trigger));
        TimeLeftInMinutes = timeLeftInMinutes;
        LevelOrdinal = levelOrdinal;
        _progressionId = progressionId;
        // Comes last so that it works on the finished values.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public TloClosed2()
    {
    }

    /// <summary>
    /// The null! only quiets the compiler: after the empty constructor the name is null until the
    /// schema sets it.
    /// </summary>
    public string TloName { get; private set; } = null!;

    public TloType TloType { get; private set; }

    /// <summary>"close" or "purchase".</summary>
    public string Trigger { get; private set; } = null!;

    /// <summary>The whole minutes left when the dialog opened.</summary>
    public long TimeLeftInMinutes { get; private set; }

    public int LevelOrdinal { get; private set; }

    public int? ProgressionId { get => _progressionId; set => Resize(ref _progressionId, value); }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
