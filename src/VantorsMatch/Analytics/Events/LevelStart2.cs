/*
 * Carries the facts of a level's start as one analytics record whose members are all required. The
 * full constructor fills the properties and then has the message size worked out, while the
 * parameterless one leaves the defaults in place until a read assigns them through the private
 * setters. Writing and reading both go through the static member list that Schema hands to the
 * base class.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The start of a level attempt.</summary>
public sealed record LevelStart2 : GeneratedRecord
{
    public const string EventName = "level_start2";
    /// <summary>
    /// These constants are the JSON keys themselves, so changing a string changes the message,
    /// while renaming a C# property does not.
    /// </summary>
    public const string paramGameRoundId = "game_round_id";
    public const string paramPreBoosterLineblastUsed = "pre_booster_lineblast_used";
    public const string paramPreBoosterBombUsed = "pre_booster_bomb_used";
    public const string paramPreBoosterVantorsUsed = "pre_booster_vantors_used";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramLevelVersion = "level_version";
    public const string paramMappingId = "mapping_id";
    public const string paramObjective = "objective";
    public const string paramMoves = "moves";
    public const string paramLifeCount = "life_count";
    public const string paramLevelType = "level_type";

    /// <summary>
    /// The order of the chain is the order of the keys in the JSON object, and a read expects them
    /// in that same order, so moving a line changes the format. No member is optional: a start
    /// without pre-boosters still writes three false values, and a zero is written as 0.
    /// </summary>
    private static readonly RecordSchema<LevelStart2> Members = new RecordSchema<LevelStart2>()
        .Long(paramGameRoundId, static r => r.GameRoundId, static (r, v) => r.GameRoundId = v)
        .Bool(paramPreBoosterLineblastUsed, static r => r.PreBoosterLineblastUsed, static (r, v) => r.PreBoosterLineblastUsed = v)
        .Bool(paramPreBoosterBombUsed, static r => r.PreBoosterBombUsed, static (r, v) => r.PreBoosterBombUsed = v)
        .Bool(paramPreBoosterVantorsUsed, static r => r.PreBoosterVantorsUsed, static (r, v) => r.PreBoosterVantorsUsed = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v)
        .Int(paramProgressionId, static r => r.ProgressionId, static (r, v) => r.ProgressionId = v)
        .Long(paramLevelVersion, static r => r.LevelVersion, static (r, v) => r.LevelVersion = v)
        .Int(paramMappingId, static r => r.MappingId, static (r, v) => r.MappingId = v)
        .String(paramObjective, static r => r.Objective, static (r, v) => r.Objective = v)
        .Int(paramMoves, static r => r.Moves, static (r, v) => r.Moves = v)
        .Int(paramLifeCount, static r => r.LifeCount, static (r, v) => r.LifeCount = v)
        .Int(paramLevelType, static r => r.LevelType, static (r, v) => r.LevelType = v);

    /// <summary>
    /// Several neighbours share a type, such as the three flags or moves, lifeCount and levelType,
    /// so swapped arguments compile without complaint. The level comes before the progression here,
    /// the reverse of ScTransaction.
    /// </summary>
    public LevelStart2(
        long gameRoundId,
        bool preBoosterLineblastUsed,
        bool preBoosterBombUsed,
        bool preBoosterVantorsUsed,
        int levelOrdinal,
        int progressionId,
        long levelVersion,
        int mappingId,
        string objective,
        int moves,
        int lifeCount,
        int levelType)
    {
        GameRoundId = gameRoundId;
        PreBoosterLineblastUsed = preBoosterLineblastUsed;
        PreBoosterBombUsed = preBoosterBombUsed;
        PreBoosterVantorsUsed = preBoosterVantorsUsed;
        LevelOrdinal = levelOrdinal;
        ProgressionId = progressionId;
        LevelVersion = levelVersion;
        MappingId = mappingId;
        // Objective is a required text, and the schema would write a null as a JSON null rather
        // than leave the key out, so it goes through Required first.
        Objective = Required(objective, nameof(objective));
        Moves = moves;
        LifeCount = lifeCount;
        LevelType = levelType;
        // Comes after the last assignment because the size depends on the values the record holds.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public LevelStart2()
    {
    }

    /// <summary>The Unix time in seconds at which the level was loaded; every record of the attempt carries it.</summary>
    public long GameRoundId { get; private set; }

    public bool PreBoosterLineblastUsed { get; private set; }

    public bool PreBoosterBombUsed { get; private set; }

    public bool PreBoosterVantorsUsed { get; private set; }

    public int LevelOrdinal { get; private set; }

    public int ProgressionId { get; private set; }

    /// <summary>
    /// Held and written as a 64-bit integer, unlike the 32-bit ids beside it.
    /// </summary>
    public long LevelVersion { get; private set; }

    public int MappingId { get; private set; }

    /// <summary>The objectives as name and target pairs, every item joined by ",".</summary>
    public string Objective { get; private set; } = null!;

    public int Moves { get; private set; }

    /// <summary>The lives right after the level took its own.</summary>
    public int LifeCount { get; private set; }

    /// <summary>The level's difficulty (1 to 4), not a kind of level.</summary>
    public int LevelType { get; private set; }

    /// <summary>
    /// One list serves all instances, since the record is passed in on each write or read and the
    /// list keeps nothing of it.
    /// </summary>
    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
