using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>One change of the player's scrap; its amounts are 32-bit and it puts the progression before the level.</summary>
public sealed record ScTransaction : ITrackedEvent
{
    public const string EventName = "sc_transaction";
    public const string paramScTransactionSource = "sc_transaction_source";
    public const string paramInflowToPlayer = "inflow_to_player";
    public const string paramOutflowFromPlayer = "outflow_from_player";
    public const string paramPlayerScAfterTransaction = "player_sc_after_transaction";
    public const string paramProgressionId = "progression_id";
    public const string paramLevelOrdinal = "level_ordinal";

    private int _messageSizeInBytes;

    public ScTransaction(
        GoldTransactionId scTransactionSource,
        int inflowToPlayer,
        int outflowFromPlayer,
        int playerScAfterTransaction,
        int progressionId,
        int levelOrdinal)
    {
        ScTransactionSource = scTransactionSource;
        InflowToPlayer = inflowToPlayer;
        OutflowFromPlayer = outflowFromPlayer;
        PlayerScAfterTransaction = playerScAfterTransaction;
        ProgressionId = progressionId;
        LevelOrdinal = levelOrdinal;
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    /// <summary>An empty record, to be filled by <see cref="ReadEvent"/>.</summary>
    public ScTransaction()
    {
    }

    public GoldTransactionId ScTransactionSource { get; private set; }

    public int InflowToPlayer { get; private set; }

    /// <summary>The amount asked for, even when the balance held less.</summary>
    public int OutflowFromPlayer { get; private set; }

    public int PlayerScAfterTransaction { get; private set; }

    public int ProgressionId { get; private set; }

    public int LevelOrdinal { get; private set; }

    public string GetEventName() => EventName;

    public void ReadEvent(JsonReader reader)
    {
        var fields = new RequiredFieldsReader(reader, EventName);
        var source = fields.Int(paramScTransactionSource);
        var inflow = fields.Int(paramInflowToPlayer);
        var outflow = fields.Int(paramOutflowFromPlayer);
        var scrapAfter = fields.Int(paramPlayerScAfterTransaction);
        var progressionId = fields.Int(paramProgressionId);
        var levelOrdinal = fields.Int(paramLevelOrdinal);
        fields.End();
        ScTransactionSource = (GoldTransactionId)source;
        InflowToPlayer = inflow;
        OutflowFromPlayer = outflow;
        PlayerScAfterTransaction = scrapAfter;
        ProgressionId = progressionId;
        LevelOrdinal = levelOrdinal;
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    public void WriteEvent(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(paramScTransactionSource);
        writer.WriteValue((int)ScTransactionSource);
        writer.WritePropertyName(paramInflowToPlayer);
        writer.WriteValue(InflowToPlayer);
        writer.WritePropertyName(paramOutflowFromPlayer);
        writer.WriteValue(OutflowFromPlayer);
        writer.WritePropertyName(paramPlayerScAfterTransaction);
        writer.WriteValue(PlayerScAfterTransaction);
        writer.WritePropertyName(paramProgressionId);
        writer.WriteValue(ProgressionId);
        writer.WritePropertyName(paramLevelOrdinal);
        writer.WriteValue(LevelOrdinal);
        writer.WriteEndObject();
    }

    public int GetMessageSizeInBytes() => _messageSizeInBytes;

    public bool IsFlushEvent() => false;
}
