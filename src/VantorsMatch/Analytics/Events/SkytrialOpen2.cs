/*
 * Reports the dialog with an entry point that is always written and four optional details that are
 * written only when present. The optional ones can still be set after construction, and their
 * setters go through Resize; the entry point cannot be set from outside.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The Ziv Eredor start dialog was shown.</summary>
public sealed record SkytrialOpen2 : GeneratedRecord
{
    public const string EventName = "skytrial_open2";
    public const string paramSkytrialName = "skytrial_name";
    public const string paramTimeLeftInMinutes = "time_left_in_minutes";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramEntryPoint = "entry_point";

    /// <summary>
    /// Reading assigns the optional fields directly, without the Resize call in their public
    /// setters. The entry point is last in the JSON although it is the constructor's first
    /// parameter.
    /// </summary>
    private static readonly RecordSchema<SkytrialOpen2> Members = new RecordSchema<SkytrialOpen2>()
        .OptionalString(paramSkytrialName, static r => r.SkytrialName, static (r, v) => r._skytrialName = v)
        .OptionalInt(paramTimeLeftInMinutes, static r => r.TimeLeftInMinutes, static (r, v) => r._timeLeftInMinutes = v)
        .OptionalInt(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r._levelOrdinal = v)
        .OptionalInt(paramProgressionId, static r => r.ProgressionId, static (r, v) => r._progressionId = v)
        .Enum(paramEntryPoint, static r => r.EntryPoint, static (r, v) => r.EntryPoint = v);

    private string? _skytrialName;
    private int? _timeLeftInMinutes;
    private int? _levelOrdinal;
    private int? _progressionId;

    /// <summary>
    /// Given only an entry point, the record writes an object with the single key "entry_point", as
    /// the four nulls drop their keys.
    /// </summary>
    public SkytrialOpen2(
        EventEntryPoint entryPoint,
        string? skytrialName = null,
        int? timeLeftInMinutes = null,
        int? levelOrdinal = null,
        int? progressionId = null)
    {
        _skytrialName = skytrialName;
        _timeLeftInMinutes = timeLeftInMinutes;
        _levelOrdinal = levelOrdinal;
        _progressionId = progressionId;
        EntryPoint = entryPoint;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public SkytrialOpen2()
    {
    }

    public string? SkytrialName { get => _skytrialName; set => Resize(ref _skytrialName, value); }

    /// <summary>
    /// Null and 0 differ: null omits the key, while 0 is written as a value.
    /// </summary>
    public int? TimeLeftInMinutes { get => _timeLeftInMinutes; set => Resize(ref _timeLeftInMinutes, value); }

    public int? LevelOrdinal { get => _levelOrdinal; set => Resize(ref _levelOrdinal, value); }

    public int? ProgressionId { get => _progressionId; set => Resize(ref _progressionId, value); }

    /// <summary>
    /// Needs no Resize, because only the constructor and a read assign it.
    /// </summary>
    public EventEntryPoint EntryPoint { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
