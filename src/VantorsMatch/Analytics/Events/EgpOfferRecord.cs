namespace VantorsMatch.Analytics.Events;

/// <summary>The shared form of the extra-moves offer shown and the offer bought with gold: the same keys in the same order.</summary>
public abstract record EgpOfferRecord : GeneratedRecord
{
    public const string paramGameRoundId = "game_round_id";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramLevelVersion = "level_version";
    public const string paramProductId = "product_id";
    public const string paramEgpNrInGameround = "egp_nr_in_gameround";
    public const string paramDynamicEgpTier = "dynamic_egp_tier";

    private static readonly RecordSchema<EgpOfferRecord> Members = new RecordSchema<EgpOfferRecord>()
        .Long(paramGameRoundId, static r => r.GameRoundId, static (r, v) => r.GameRoundId = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v)
        .Int(paramProgressionId, static r => r.ProgressionId, static (r, v) => r.ProgressionId = v)
        .Long(paramLevelVersion, static r => r.LevelVersion, static (r, v) => r.LevelVersion = v)
        .String(paramProductId, static r => r.ProductId, static (r, v) => r.ProductId = v)
        .Int(paramEgpNrInGameround, static r => r.EgpNrInGameround, static (r, v) => r.EgpNrInGameround = v)
        .Int(paramDynamicEgpTier, static r => r.DynamicEgpTier, static (r, v) => r.DynamicEgpTier = v);

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    protected EgpOfferRecord()
    {
    }

    protected EgpOfferRecord(long gameRoundId, int levelOrdinal, int progressionId, long levelVersion, string productId, int egpNrInGameround, int dynamicEgpTier)
    {
        GameRoundId = gameRoundId;
        LevelOrdinal = levelOrdinal;
        ProgressionId = progressionId;
        LevelVersion = levelVersion;
        ProductId = Required(productId, nameof(productId));
        EgpNrInGameround = egpNrInGameround;
        DynamicEgpTier = dynamicEgpTier;
        UpdateMessageSize();
    }

    public long GameRoundId { get; private set; }

    public int LevelOrdinal { get; private set; }

    public int ProgressionId { get; private set; }

    public long LevelVersion { get; private set; }

    /// <summary>The app identifier followed by ".egp", or by ".dynamic_egp" when a dynamic tier applies.</summary>
    public string ProductId { get; private set; } = null!;

    /// <summary>
    /// The offer's number within the game round: for the offer shown, the gold offers bought before it plus one; for
    /// the offer bought, the gold offers bought with this one. One purchase gives both the same number.
    /// </summary>
    public int EgpNrInGameround { get; private set; }

    /// <summary>The dynamic extra-moves tier of the level's offers; 0 when none applies.</summary>
    public int DynamicEgpTier { get; private set; }

    private protected sealed override IRecordSchema Schema => Members;
}
