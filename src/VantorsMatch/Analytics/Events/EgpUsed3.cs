using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>An extra-moves offer bought with gold.</summary>
public sealed record EgpUsed3 : ITrackedEvent
{
    public const string EventName = "egp_used3";
    public const string paramGameRoundId = "game_round_id";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramLevelVersion = "level_version";
    public const string paramProductId = "product_id";
    public const string paramEgpNrInGameround = "egp_nr_in_gameround";
    public const string paramDynamicEgpTier = "dynamic_egp_tier";

    private int _messageSizeInBytes;

    public EgpUsed3(
        long gameRoundId,
        int levelOrdinal,
        int progressionId,
        long levelVersion,
        string productId,
        int egpNrInGameround,
        int dynamicEgpTier)
    {
        GameRoundId = gameRoundId;
        LevelOrdinal = levelOrdinal;
        ProgressionId = progressionId;
        LevelVersion = levelVersion;
        ProductId = productId ?? throw new ArgumentNullException(nameof(productId), nameof(productId) + " is not nullable");
        EgpNrInGameround = egpNrInGameround;
        DynamicEgpTier = dynamicEgpTier;
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    /// <summary>An empty record, to be filled by <see cref="ReadEvent"/>.</summary>
    public EgpUsed3()
    {
        ProductId = null!;
    }

    public long GameRoundId { get; private set; }

    public int LevelOrdinal { get; private set; }

    public int ProgressionId { get; private set; }

    public long LevelVersion { get; private set; }

    public string ProductId { get; private set; }

    /// <summary>The gold offers bought in this game round, this one included.</summary>
    public int EgpNrInGameround { get; private set; }

    public int DynamicEgpTier { get; private set; }

    public string GetEventName() => EventName;

    public void ReadEvent(JsonReader reader)
    {
        var fields = new RequiredFieldsReader(reader, EventName);
        var gameRoundId = fields.Long(paramGameRoundId);
        var levelOrdinal = fields.Int(paramLevelOrdinal);
        var progressionId = fields.Int(paramProgressionId);
        var levelVersion = fields.Long(paramLevelVersion);
        var productId = fields.String(paramProductId);
        var egpNrInGameround = fields.Int(paramEgpNrInGameround);
        var dynamicEgpTier = fields.Int(paramDynamicEgpTier);
        fields.End();
        GameRoundId = gameRoundId;
        LevelOrdinal = levelOrdinal;
        ProgressionId = progressionId;
        LevelVersion = levelVersion;
        ProductId = productId;
        EgpNrInGameround = egpNrInGameround;
        DynamicEgpTier = dynamicEgpTier;
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    public void WriteEvent(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(paramGameRoundId);
        writer.WriteValue(GameRoundId);
        writer.WritePropertyName(paramLevelOrdinal);
        writer.WriteValue(LevelOrdinal);
        writer.WritePropertyName(paramProgressionId);
        writer.WriteValue(ProgressionId);
        writer.WritePropertyName(paramLevelVersion);
        writer.WriteValue(LevelVersion);
        writer.WritePropertyName(paramProductId);
        writer.WriteValue(ProductId);
        writer.WritePropertyName(paramEgpNrInGameround);
        writer.WriteValue(EgpNrInGameround);
        writer.WritePropertyName(paramDynamicEgpTier);
        writer.WriteValue(DynamicEgpTier);
        writer.WriteEndObject();
    }

    public int GetMessageSizeInBytes() => _messageSizeInBytes;

    public bool IsFlushEvent() => false;
}
