/*
 * Records a gold purchase of extra moves as one JSON object with seven required members, among
 * them a mapping id that records built on EgpOfferRecord do not have. It is filled either by the
 * constructor with arguments or by the empty one followed by ReadEvent, the path for stored
 * events, since EventDefinitionInfo maps "egp_used" to an empty record. Members drives both
 * writing and reading.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>A gold purchase of extra moves with the level's mapping id; no site builds it any more.</summary>
public sealed record EgpUsed : GeneratedRecord
{
    public const string EventName = "egp_used";
    public const string paramGameRoundId = "game_round_id";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramLevelVersion = "level_version";
    public const string paramMappingId = "mapping_id";
    public const string paramProductId = "product_id";
    public const string paramEgpNrInGameround = "egp_nr_in_gameround";

    /// <summary>
    /// The order of this chain is the key order in the JSON, with mapping_id between level_version
    /// and product_id. EgpOfferRecord has no such key and ends with dynamic_egp_tier, so this
    /// record keeps a list of its own.
    /// </summary>
    private static readonly RecordSchema<EgpUsed> Members = new RecordSchema<EgpUsed>()
        .Long(paramGameRoundId, static r => r.GameRoundId, static (r, v) => r.GameRoundId = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v)
        .Int(paramProgressionId, static r => r.ProgressionId, static (r, v) => r.ProgressionId = v)
        .Long(paramLevelVersion, static r => r.LevelVersion, static (r, v) => r.LevelVersion = v)
        .Int(paramMappingId, static r => r.MappingId, static (r, v) => r.MappingId = v)
        .String(paramProductId, static r => r.ProductId, static (r, v) => r.ProductId = v)
        .Int(paramEgpNrInGameround, static r => r.EgpNrInGameround, static (r, v) => r.EgpNrInGameround = v);

    public EgpUsed(long gameRoundId, int levelOrdinal, int progressionId, long levelVersion, int mappingId, string productId, int egpNrInGameround)
    {
        GameRoundId = gameRoundId;
        LevelOrdinal = levelOrdinal;
        ProgressionId = progressionId;
        LevelVersion = levelVersion;
        MappingId = mappingId;
        ProductId = Required(productId, nameof(productId));
        EgpNrInGameround = egpNrInGameround;
        // Must come last: the size is measured from the record's current JSON, so a member
        // assigned after this call would leave the cached number stale.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public EgpUsed()
    {
    }

    public long GameRoundId { get; private set; }

    public int LevelOrdinal { get; private set; }

    public int ProgressionId { get; private set; }

    public long LevelVersion { get; private set; }

    public int MappingId { get; private set; }

    /// <summary>
    /// Null in an empty record until a read assigns it; the constructor with arguments throws
    /// ArgumentNullException instead of storing null.
    /// </summary>
    public string ProductId { get; private set; } = null!;

    public int EgpNrInGameround { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
