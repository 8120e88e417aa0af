/*
 * Captures the player's situation at a switch into build mode: the world, three balances, the
 * place in the levels and whether this counts as a first entry. The constructor with arguments
 * takes the values and caches the JSON size, while the empty one leaves that to ReadEvent. Both
 * paths share Members, which ties each key to its property.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The hub switched into build mode.</summary>
public sealed record EnteredBuildMode : GeneratedRecord
{
    public const string EventName = "entered_build_mode";
    public const string paramWorldIndex = "world_index";
    public const string paramScBalance = "sc_balance";
    public const string paramHcBalance = "hc_balance";
    public const string paramLifeBalance = "life_balance";
    public const string paramProgressionId = "progression_id";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramIsFirstEnter = "is_first_enter";

    /// <summary>
    /// The assigning lambdas go through the private setters, which do not touch the cached size;
    /// ReadEvent recomputes it once, after the schema has filled the record.
    /// </summary>
    private static readonly RecordSchema<EnteredBuildMode> Members = new RecordSchema<EnteredBuildMode>()
        .Int(paramWorldIndex, static r => r.WorldIndex, static (r, v) => r.WorldIndex = v)
        .Int(paramScBalance, static r => r.ScBalance, static (r, v) => r.ScBalance = v)
        .Int(paramHcBalance, static r => r.HcBalance, static (r, v) => r.HcBalance = v)
        .Int(paramLifeBalance, static r => r.LifeBalance, static (r, v) => r.LifeBalance = v)
        .Int(paramProgressionId, static r => r.ProgressionId, static (r, v) => r.ProgressionId = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v)
        .Bool(paramIsFirstEnter, static r => r.IsFirstEnter, static (r, v) => r.IsFirstEnter = v);

    /// <summary>
    /// The first six arguments are all int, so the compiler accepts two that are swapped and the
    /// values end up under each other's keys. The order here matches the key order in Members.
    /// </summary>
    public EnteredBuildMode(int worldIndex, int scBalance, int hcBalance, int lifeBalance, int progressionId, int levelOrdinal, bool isFirstEnter)
    {
        WorldIndex = worldIndex;
        ScBalance = scBalance;
        HcBalance = hcBalance;
        LifeBalance = lifeBalance;
        ProgressionId = progressionId;
        LevelOrdinal = levelOrdinal;
        IsFirstEnter = isFirstEnter;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public EnteredBuildMode()
    {
    }

    public int WorldIndex { get; private set; }

    /// <summary>
    /// Like the other numbers here it is a required member, so a balance of 0 is written as 0 and
    /// not left out.
    /// </summary>
    public int ScBalance { get; private set; }

    public int HcBalance { get; private set; }

    public int LifeBalance { get; private set; }

    public int ProgressionId { get; private set; }

    public int LevelOrdinal { get; private set; }

    /// <summary>No building placed anywhere yet and the build tutorial not completed.</summary>
    public bool IsFirstEnter { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
