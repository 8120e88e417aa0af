/*
 * Describes the start of a run with six optional values that the base class reaches by name
 * through a static schema. The constructor stores its arguments straight in the backing fields and
 * then calls UpdateMessageSize once. After that, a change through a property goes through Resize,
 * while the schema's setters write the fields directly.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The player started a Ziv Eredor run.</summary>
public sealed record SkytrialPlayerStart : GeneratedRecord
{
    public const string EventName = "skytrial_player_start";
    public const string paramSkytrialName = "skytrial_name";
    public const string paramSkytrialStartTimestamp = "skytrial_start_timestamp";
    public const string paramTimeLeftInMinutes = "time_left_in_minutes";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramIsTutorial = "is_tutorial";

    /// <summary>
    /// The method chosen for each entry must match the field's type: the start timestamp is long?
    /// and takes OptionalLong, while the minutes left are int? and take OptionalInt.
    /// </summary>
    private static readonly RecordSchema<SkytrialPlayerStart> Members = new RecordSchema<SkytrialPlayerStart>()
        .OptionalString(paramSkytrialName, static r => r.SkytrialName, static (r, v) => r._skytrialName = v)
        .OptionalLong(paramSkytrialStartTimestamp, static r => r.SkytrialStartTimestamp, static (r, v) => r._skytrialStartTimestamp = v)
        .OptionalInt(paramTimeLeftInMinutes, static r => r.TimeLeftInMinutes, static (r, v) => r._timeLeftInMinutes = v)
        .OptionalInt(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r._levelOrdinal = v)
        .OptionalInt(paramProgressionId, static r => r.ProgressionId, static (r, v) => r._progressionId = v)
        .OptionalBool(paramIsTutorial, static r => r.IsTutorial, static (r, v) => r._isTutorial = v);

    private string? _skytrialName;
    private long? _skytrialStartTimestamp;
    private int? _timeLeftInMinutes;
    private int? _levelOrdinal;
    private int? _progressionId;
    private bool? _isTutorial;

    /// <summary>
    /// Each parameter defaults to null, so new SkytrialPlayerStart() runs this body too and gives a
    /// record with no values set. The three int? parameters stand together; name them at the call,
    /// since a swap would compile.
    /// </summary>
    public SkytrialPlayerStart(
        string? skytrialName = null,
        long? skytrialStartTimestamp = null,
        int? timeLeftInMinutes = null,
        int? levelOrdinal = null,
        int? progressionId = null,
        bool? isTutorial = null)
    {
        _skytrialName = skytrialName;
        _skytrialStartTimestamp = skytrialStartTimestamp;
        _timeLeftInMinutes = timeLeftInMinutes;
        _levelOrdinal = levelOrdinal;
        _progressionId = progressionId;
        _isTutorial = isTutorial;
        // Runs once the fields are filled; an assignment moved below it would be missed, because
        // direct field writes do not pass through Resize.
        UpdateMessageSize();
    }

    public string? SkytrialName { get => _skytrialName; set => Resize(ref _skytrialName, value); }

    public long? SkytrialStartTimestamp { get => _skytrialStartTimestamp; set => Resize(ref _skytrialStartTimestamp, value); }

    public int? TimeLeftInMinutes { get => _timeLeftInMinutes; set => Resize(ref _timeLeftInMinutes, value); }

    public int? LevelOrdinal { get => _levelOrdinal; set => Resize(ref _levelOrdinal, value); }

    public int? ProgressionId { get => _progressionId; set => Resize(ref _progressionId, value); }

    public bool? IsTutorial { get => _isTutorial; set => Resize(ref _isTutorial, value); }

    /// <summary>
    /// Gives the base class the schema shared by all records of this type.
    /// </summary>
    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
