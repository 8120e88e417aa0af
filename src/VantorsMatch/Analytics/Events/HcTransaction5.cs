using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>One change of the player's gold.</summary>
public sealed record HcTransaction5 : ITrackedEvent
{
    public const string EventName = "hc_transaction5";
    public const string paramHcTransactionSource = "hc_transaction_source";
    public const string paramInflowToPlayer = "inflow_to_player";
    public const string paramOutflowFromPlayer = "outflow_from_player";
    public const string paramPlayerGoldAfterTransaction = "player_gold_after_transaction";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramGameRoundId = "game_round_id";

    private int _messageSizeInBytes;

    public HcTransaction5(
        GoldTransactionId hcTransactionSource,
        long inflowToPlayer,
        long outflowFromPlayer,
        long playerGoldAfterTransaction,
        int levelOrdinal,
        int progressionId,
        long? gameRoundId = null)
    {
        HcTransactionSource = hcTransactionSource;
        InflowToPlayer = inflowToPlayer;
        OutflowFromPlayer = outflowFromPlayer;
        PlayerGoldAfterTransaction = playerGoldAfterTransaction;
        LevelOrdinal = levelOrdinal;
        ProgressionId = progressionId;
        GameRoundId = gameRoundId;
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    /// <summary>An empty record, to be filled by <see cref="ReadEvent"/>.</summary>
    public HcTransaction5()
    {
    }

    public GoldTransactionId HcTransactionSource { get; private set; }

    public long InflowToPlayer { get; private set; }

    /// <summary>The amount asked for, even when the balance held less.</summary>
    public long OutflowFromPlayer { get; private set; }

    public long PlayerGoldAfterTransaction { get; private set; }

    public int LevelOrdinal { get; private set; }

    public int ProgressionId { get; private set; }

    /// <summary>The level attempt's id; only with the board's level context.</summary>
    public long? GameRoundId { get; private set; }

    public string GetEventName() => EventName;

    public void ReadEvent(JsonReader reader)
    {
        var fields = new List<JsonFieldData>
        {
            new(paramHcTransactionSource, JsonToken.Integer, false),
            new(paramInflowToPlayer, JsonToken.Integer, false),
            new(paramOutflowFromPlayer, JsonToken.Integer, false),
            new(paramPlayerGoldAfterTransaction, JsonToken.Integer, false),
            new(paramLevelOrdinal, JsonToken.Integer, false),
            new(paramProgressionId, JsonToken.Integer, false),
            new(paramGameRoundId, JsonToken.Integer, true),
        };
        new JsonBlobDeserializer(fields).ProcessJsonBlob(reader, EventName);
        HcTransactionSource = (GoldTransactionId)fields[0].GetIntValue();
        InflowToPlayer = fields[1].GetLongValue();
        OutflowFromPlayer = fields[2].GetLongValue();
        PlayerGoldAfterTransaction = fields[3].GetLongValue();
        LevelOrdinal = fields[4].GetIntValue();
        ProgressionId = fields[5].GetIntValue();
        GameRoundId = fields[6].HasBeenSet ? fields[6].GetLongValue() : null;
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    public void WriteEvent(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(paramHcTransactionSource);
        writer.WriteValue((int)HcTransactionSource);
        writer.WritePropertyName(paramInflowToPlayer);
        writer.WriteValue(InflowToPlayer);
        writer.WritePropertyName(paramOutflowFromPlayer);
        writer.WriteValue(OutflowFromPlayer);
        writer.WritePropertyName(paramPlayerGoldAfterTransaction);
        writer.WriteValue(PlayerGoldAfterTransaction);
        writer.WritePropertyName(paramLevelOrdinal);
        writer.WriteValue(LevelOrdinal);
        writer.WritePropertyName(paramProgressionId);
        writer.WriteValue(ProgressionId);
        if (GameRoundId is { } gameRoundId)
        {
            writer.WritePropertyName(paramGameRoundId);
            writer.WriteValue(gameRoundId);
        }

        writer.WriteEndObject();
    }

    public int GetMessageSizeInBytes() => _messageSizeInBytes;

    public bool IsFlushEvent() => false;
}
