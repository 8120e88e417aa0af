/*
 * Records one change of the player's gold: its source, the amounts in and out, the balance
 * afterwards and the place in the levels. The game round id is the one optional member and can be
 * set after construction; the rest are fixed by the constructor or by ReadEvent. Members gives the
 * JSON its keys and order, and the cached size is refreshed after construction, after a read and
 * on each change of the round id.
 */
using VantorsMatch.Storage.Player;
namespace VantorsMatch.Analytics.Events;

/// <summary>One change of the player's gold.</summary>
public sealed record HcTransaction5 : GeneratedRecord
{
    public const string EventName = "hc_transaction5";
    public const string paramHcTransactionSource = "hc_transaction_source";
    public const string paramInflowToPlayer = "inflow_to_player";
    public const string paramOutflowFromPlayer = "outflow_from_player";
    public const string paramPlayerGoldAfterTransaction = "player_gold_after_transaction";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramGameRoundId = "game_round_id";

    /// <summary>
    /// The required members are assigned through their private setters, but the round id through
    /// its field, since its public setter would measure the JSON in the middle of a read.
    /// </summary>
    private static readonly RecordSchema<HcTransaction5> Members = new RecordSchema<HcTransaction5>()
        .Enum(paramHcTransactionSource, static r => r.HcTransactionSource, static (r, v) => r.HcTransactionSource = v)
        .Long(paramInflowToPlayer, static r => r.InflowToPlayer, static (r, v) => r.InflowToPlayer = v)
        .Long(paramOutflowFromPlayer, static r => r.OutflowFromPlayer, static (r, v) => r.OutflowFromPlayer = v)
        .Long(paramPlayerGoldAfterTransaction, static r => r.PlayerGoldAfterTransaction, static (r, v) => r.PlayerGoldAfterTransaction = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v)
        .Int(paramProgressionId, static r => r.ProgressionId, static (r, v) => r.ProgressionId = v)
        .OptionalLong(paramGameRoundId, static r => r.GameRoundId, static (r, v) => r._gameRoundId = v);

    private long? _gameRoundId;

    /// <summary>
    /// The three amounts are neighbouring longs, so swapped arguments compile; inflow comes first,
    /// then outflow, then the resulting balance.
    /// </summary>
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
        // Stored as given, not worked out from the inflow and outflow, so the caller must pass the
        // balance as it stands after the change.
        PlayerGoldAfterTransaction = playerGoldAfterTransaction;
        LevelOrdinal = levelOrdinal;
        ProgressionId = progressionId;
        // Null leaves game_round_id out of the JSON, whereas 0 is a value and is written.
        // Assigning the field and not the property avoids measuring the size twice.
        _gameRoundId = gameRoundId;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public HcTransaction5()
    {
    }

    public GoldTransactionId HcTransactionSource { get; private set; }

    public long InflowToPlayer { get; private set; }

    public long OutflowFromPlayer { get; private set; }

    public long PlayerGoldAfterTransaction { get; private set; }

    public int LevelOrdinal { get; private set; }

    public int ProgressionId { get; private set; }

    /// <summary>The level attempt's id; only with the board's level context.</summary>
    public long? GameRoundId { get => _gameRoundId; set => Resize(ref _gameRoundId, value); }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
