/*
 * Describes one scrap change by its source, the amounts in and out, the resulting balance and the
 * player's place in the game. The values are set together in the constructor or by a read into an
 * empty record, and the schema fixes how they are laid out in JSON.
 */
using VantorsMatch.Storage.Player;
namespace VantorsMatch.Analytics.Events;

/// <summary>One change of the player's scrap; its amounts are 32-bit and it puts the progression before the level.</summary>
public sealed record ScTransaction : GeneratedRecord
{
    public const string EventName = "sc_transaction";
    public const string paramScTransactionSource = "sc_transaction_source";
    public const string paramInflowToPlayer = "inflow_to_player";
    public const string paramOutflowFromPlayer = "outflow_from_player";
    public const string paramPlayerScAfterTransaction = "player_sc_after_transaction";
    public const string paramProgressionId = "progression_id";
    public const string paramLevelOrdinal = "level_ordinal";

    /// <summary>
    /// Inflow and outflow are separate required keys, so a zero on either side is still written.
    /// The source travels as its integer value, and Enum throws while this list is being built if
    /// the enumeration is not 32-bit, which would make the class unusable from its first use.
    /// </summary>
    private static readonly RecordSchema<ScTransaction> Members = new RecordSchema<ScTransaction>()
        .Enum(paramScTransactionSource, static r => r.ScTransactionSource, static (r, v) => r.ScTransactionSource = v)
        .Int(paramInflowToPlayer, static r => r.InflowToPlayer, static (r, v) => r.InflowToPlayer = v)
        .Int(paramOutflowFromPlayer, static r => r.OutflowFromPlayer, static (r, v) => r.OutflowFromPlayer = v)
        .Int(paramPlayerScAfterTransaction, static r => r.PlayerScAfterTransaction, static (r, v) => r.PlayerScAfterTransaction = v)
        .Int(paramProgressionId, static r => r.ProgressionId, static (r, v) => r.ProgressionId = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v);

    /// <summary>
    /// The last five parameters are all int, so the compiler cannot catch a swap of inflow and
    /// outflow or of progression and level; named arguments make a call easier to check.
    /// </summary>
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
        // The size depends on the digits written, for example 5 against 5000, so it is taken after
        // the last assignment.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public ScTransaction()
    {
    }

    /// <summary>
    /// A number without a name in the enumeration is kept as it is, both when written and when
    /// read.
    /// </summary>
    public GoldTransactionId ScTransactionSource { get; private set; }

    public int InflowToPlayer { get; private set; }

    public int OutflowFromPlayer { get; private set; }

    public int PlayerScAfterTransaction { get; private set; }

    public int ProgressionId { get; private set; }

    public int LevelOrdinal { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
