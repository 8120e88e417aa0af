/*
 * Carries the analytics values of one played level, with the parameter names and accessors
 * declared once in a static schema. A caller fills the record through the long constructor, or
 * starts with an empty one that the schema's setters fill. The base class reaches the values
 * through Schema and the event's name through GetEventName. Optional values sit in backing fields:
 * construction and the schema write those directly, while a later change through a property goes
 * through Resize.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The result of one level played during a Ziv Eredor run.</summary>
public sealed record SkytrialPlayerProgression : GeneratedRecord
{
    public const string EventName = "skytrial_player_progression";
    /// <summary>
    /// The first five parameter names have the same text in SkytrialPlayerStart; changing one here
    /// alone would make the two events name the same value differently.
    /// </summary>
    public const string paramSkytrialName = "skytrial_name";
    public const string paramSkytrialStartTimestamp = "skytrial_start_timestamp";
    public const string paramTimeLeftInMinutes = "time_left_in_minutes";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramGameRoundId = "game_round_id";
    public const string paramSkytrialStage = "skytrial_stage";
    public const string paramProgressionStatus = "progression_status";
    public const string paramEventEnded = "event_ended";
    public const string paramReward = "reward";

    /// <summary>
    /// One schema serves all records of this type, so the lambdas are static and receive the record
    /// as r. Getters use the property, but setters write the backing field and so skip Resize. A
    /// new member needs an entry here besides its field and property, or the schema will not know
    /// it.
    /// </summary>
    private static readonly RecordSchema<SkytrialPlayerProgression> Members = new RecordSchema<SkytrialPlayerProgression>()
        .OptionalString(paramSkytrialName, static r => r.SkytrialName, static (r, v) => r._skytrialName = v)
        .OptionalLong(paramSkytrialStartTimestamp, static r => r.SkytrialStartTimestamp, static (r, v) => r._skytrialStartTimestamp = v)
        .OptionalInt(paramTimeLeftInMinutes, static r => r.TimeLeftInMinutes, static (r, v) => r._timeLeftInMinutes = v)
        .OptionalInt(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r._levelOrdinal = v)
        .OptionalInt(paramProgressionId, static r => r.ProgressionId, static (r, v) => r._progressionId = v)
        .OptionalLong(paramGameRoundId, static r => r.GameRoundId, static (r, v) => r._gameRoundId = v)
        .OptionalInt(paramSkytrialStage, static r => r.SkytrialStage, static (r, v) => r._skytrialStage = v)
        .Enum(paramProgressionStatus, static r => r.ProgressionStatus, static (r, v) => r.ProgressionStatus = v)
        .OptionalBool(paramEventEnded, static r => r.EventEnded, static (r, v) => r._eventEnded = v)
        .OptionalInt(paramReward, static r => r.Reward, static (r, v) => r._reward = v);

    /// <summary>
    /// Null means not given and stays distinct from a real zero or false: a reward of 0 is a value,
    /// a missing reward is null.
    /// </summary>
    private string? _skytrialName;
    private long? _skytrialStartTimestamp;
    private int? _timeLeftInMinutes;
    private int? _levelOrdinal;
    private int? _progressionId;
    private long? _gameRoundId;
    private int? _skytrialStage;
    private bool? _eventEnded;
    private int? _reward;

    /// <summary>
    /// The status comes first because it alone is required, which also keeps new
    /// SkytrialPlayerProgression() bound to the empty constructor. Several int? parameters are
    /// neighbours, so swapped positional arguments still compile; named arguments avoid that.
    /// </summary>
    public SkytrialPlayerProgression(
        ProgressionStatus progressionStatus,
        string? skytrialName = null,
        long? skytrialStartTimestamp = null,
        int? timeLeftInMinutes = null,
        int? levelOrdinal = null,
        int? progressionId = null,
        long? gameRoundId = null,
        int? skytrialStage = null,
        bool? eventEnded = null,
        int? reward = null)
    {
        // Writes the fields, not the properties, so that Resize does not run for each optional
        // value.
        _skytrialName = skytrialName;
        _skytrialStartTimestamp = skytrialStartTimestamp;
        _timeLeftInMinutes = timeLeftInMinutes;
        _levelOrdinal = levelOrdinal;
        _progressionId = progressionId;
        _gameRoundId = gameRoundId;
        _skytrialStage = skytrialStage;
        ProgressionStatus = progressionStatus;
        _eventEnded = eventEnded;
        _reward = reward;
        // Takes no arguments and sees only what the record holds now, so it must stay after the
        // last assignment.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public SkytrialPlayerProgression()
    {
    }

    public string? SkytrialName { get => _skytrialName; set => Resize(ref _skytrialName, value); }

    public long? SkytrialStartTimestamp { get => _skytrialStartTimestamp; set => Resize(ref _skytrialStartTimestamp, value); }

    public int? TimeLeftInMinutes { get => _timeLeftInMinutes; set => Resize(ref _timeLeftInMinutes, value); }

    public int? LevelOrdinal { get => _levelOrdinal; set => Resize(ref _levelOrdinal, value); }

    public int? ProgressionId { get => _progressionId; set => Resize(ref _progressionId, value); }

    public long? GameRoundId { get => _gameRoundId; set => Resize(ref _gameRoundId, value); }

    public int? SkytrialStage { get => _skytrialStage; set => Resize(ref _skytrialStage, value); }

    /// <summary>
    /// Has no Resize call and therefore a private setter: outside code chooses the status only at
    /// construction. In an empty record it is the enum's zero value until the schema sets it.
    /// </summary>
    public ProgressionStatus ProgressionStatus { get; private set; }

    public bool? EventEnded { get => _eventEnded; set => Resize(ref _eventEnded, value); }

    /// <summary>Set only after the level that reaches the goal.</summary>
    public int? Reward { get => _reward; set => Resize(ref _reward, value); }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
