/*
 * Describes one rewarded ad by the game round and level it was watched in and by what it earned.
 * The full constructor sets the members and then the message size, while the empty one leaves them
 * to be filled through the schema. Eleven members are fixed once set. The A/B test and segment
 * name are optional and can still be assigned later, which adjusts the size.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>A rewarded ad watched for extra moves, with the revenue the ad adapter reports for it.</summary>
public sealed record AdEgpUsed2 : GeneratedRecord
{
    public const string EventName = "ad_egp_used2";
    public const string paramGameRoundId = "game_round_id";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramLevelVersion = "level_version";
    public const string paramMappingId = "mapping_id";
    public const string paramEgpNrInGameround = "egp_nr_in_gameround";
    public const string paramAdNetwork = "ad_network";
    public const string paramRevenue = "revenue";
    public const string paramRevenuePrecision = "revenue_precision";
    public const string paramCountry = "country";
    public const string paramLifetimeRevenue = "lifetime_revenue";
    public const string paramAbTest = "ab_test";
    public const string paramSegmentName = "segment_name";

    /// <summary>
    /// A new member needs a parameter name, a row here, a property and an assignment in the
    /// constructor. The kind of row has to match the property's type: the game round id and level
    /// version are long, the other whole numbers int. The rows of the two optional members write
    /// the fields directly, so filling a record does not pass through Resize.
    /// </summary>
    private static readonly RecordSchema<AdEgpUsed2> Members = new RecordSchema<AdEgpUsed2>()
        .Long(paramGameRoundId, static r => r.GameRoundId, static (r, v) => r.GameRoundId = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v)
        .Int(paramProgressionId, static r => r.ProgressionId, static (r, v) => r.ProgressionId = v)
        .Long(paramLevelVersion, static r => r.LevelVersion, static (r, v) => r.LevelVersion = v)
        .Int(paramMappingId, static r => r.MappingId, static (r, v) => r.MappingId = v)
        .Int(paramEgpNrInGameround, static r => r.EgpNrInGameround, static (r, v) => r.EgpNrInGameround = v)
        .String(paramAdNetwork, static r => r.AdNetwork, static (r, v) => r.AdNetwork = v)
        .Double(paramRevenue, static r => r.Revenue, static (r, v) => r.Revenue = v)
        .String(paramRevenuePrecision, static r => r.RevenuePrecision, static (r, v) => r.RevenuePrecision = v)
        .String(paramCountry, static r => r.Country, static (r, v) => r.Country = v)
        .Double(paramLifetimeRevenue, static r => r.LifetimeRevenue, static (r, v) => r.LifetimeRevenue = v)
        .OptionalString(paramAbTest, static r => r.AbTest, static (r, v) => r._abTest = v)
        .OptionalString(paramSegmentName, static r => r.SegmentName, static (r, v) => r._segmentName = v);

    /// <summary>
    /// Explicit fields, because Resize takes them by reference and a property cannot be passed that
    /// way.
    /// </summary>
    private string? _abTest;
    private string? _segmentName;

    public AdEgpUsed2(
        long gameRoundId,
        int levelOrdinal,
        int progressionId,
        long levelVersion,
        int mappingId,
        int egpNrInGameround,
        string adNetwork,
        double revenue,
        string revenuePrecision,
        string country,
        double lifetimeRevenue,
        string? abTest = null,
        string? segmentName = null)
    {
        GameRoundId = gameRoundId;
        LevelOrdinal = levelOrdinal;
        ProgressionId = progressionId;
        LevelVersion = levelVersion;
        MappingId = mappingId;
        EgpNrInGameround = egpNrInGameround;
        // The three required strings go through Required, while the optional two below are taken
        // as they come, null included.
        AdNetwork = Required(adNetwork, nameof(adNetwork));
        Revenue = revenue;
        RevenuePrecision = Required(revenuePrecision, nameof(revenuePrecision));
        Country = Required(country, nameof(country));
        LifetimeRevenue = lifetimeRevenue;
        // Set through the field rather than the property, so the size is worked out once, by the
        // call below, and not adjusted for each optional value first.
        _abTest = abTest;
        _segmentName = segmentName;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public AdEgpUsed2()
    {
    }

    public long GameRoundId { get; private set; }

    public int LevelOrdinal { get; private set; }

    public int ProgressionId { get; private set; }

    public long LevelVersion { get; private set; }

    public int MappingId { get; private set; }

    /// <summary>The ad offers used in this game round, this one included.</summary>
    public int EgpNrInGameround { get; private set; }

    /// <summary>
    /// The null! only quiets the compiler: in an empty record this is null until the schema fills
    /// it.
    /// </summary>
    public string AdNetwork { get; private set; } = null!;

    /// <summary>
    /// The amount alone does not say how exact it is, so the precision travels beside it as text.
    /// </summary>
    public double Revenue { get; private set; }

    public string RevenuePrecision { get; private set; } = null!;

    public string Country { get; private set; } = null!;

    public double LifetimeRevenue { get; private set; }

    /// <summary>
    /// Publicly settable, unlike the required members, so it can be added after construction.
    /// Assign through the property and not the field, or the message size no longer fits the value.
    /// </summary>
    public string? AbTest { get => _abTest; set => Resize(ref _abTest, value); }

    public string? SegmentName { get => _segmentName; set => Resize(ref _segmentName, value); }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
