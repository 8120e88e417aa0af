/*
 * Pins the stored JSON of the gold and scrap transaction records. Each row pairs a filled record
 * with a factory for an empty one, the event name and the exact JSON; the theory writes the first,
 * reads the JSON into the second and expects both to be equal. Key order is part of the contract,
 * since the two records place level_ordinal and progression_id in opposite orders.
 */
using System.Globalization;
using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Tests.Analytics.Events;

public sealed class CurrencyTransactionRecordsTests
{
    /// <summary>
    /// After the balance, HcTransaction5 takes level then progression (12, 1), while ScTransaction
    /// takes progression then level (1, 4). All are integers, so a swap would compile and show only
    /// in the JSON. The second row gives no round id, and its key is left out rather than written
    /// as null.
    /// </summary>
    public static TheoryData<ITrackedEvent, Func<ITrackedEvent>, string, string> Records() => new()
    {
        {
            new HcTransaction5(GoldTransactionId.EgpExtraMoves, 0, 90, 10, 12, 1, 1714638645L),
            () => new HcTransaction5(),
            "hc_transaction5",
            "{\"hc_transaction_source\":9,\"inflow_to_player\":0,\"outflow_from_player\":90,\"player_gold_after_transaction\":10,\"level_ordinal\":12,\"progression_id\":1,\"game_round_id\":1714638645}"
        },
        {
            new HcTransaction5(GoldTransactionId.ServerSync, 20, 0, 120, 0, 0),
            () => new HcTransaction5(),
            "hc_transaction5",
            "{\"hc_transaction_source\":20,\"inflow_to_player\":20,\"outflow_from_player\":0,\"player_gold_after_transaction\":120,\"level_ordinal\":0,\"progression_id\":0}"
        },
        {
            new ScTransaction(GoldTransactionId.PlaceBuilding, 0, 30, 0, 1, 4),
            () => new ScTransaction(),
            "sc_transaction",
            "{\"sc_transaction_source\":13,\"inflow_to_player\":0,\"outflow_from_player\":30,\"player_sc_after_transaction\":0,\"progression_id\":1,\"level_ordinal\":4}"
        },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void ARecordWritesItsKeysInOrderAndReadsBackEqual(ITrackedEvent record, Func<ITrackedEvent> empty, string eventName, string json)
    {
        var read = empty();
        read.ReadEvent(new JsonTextReader(new StringReader(json)));

        Assert.Equal(eventName, record.GetEventName());
        Assert.Equal(json, Write(record));
        Assert.Equal(json.Length * 2, record.GetMessageSizeInBytes());
        Assert.False(record.IsFlushEvent());
        Assert.Equal(record, read);
    }

    [Fact]
    public void TheScrapRecordRefusesTheGoldRecordsOrder()
    {
        var record = new ScTransaction();
        var error = Assert.Throws<InvalidOperationException>(() => record.ReadEvent(new JsonTextReader(new StringReader(
            "{\"sc_transaction_source\":13,\"inflow_to_player\":0,\"outflow_from_player\":30,\"player_sc_after_transaction\":0,\"level_ordinal\":4,\"progression_id\":1}"))));

        Assert.Contains("expected field progression_id", error.Message);
        // Four keys matched before the refusal, yet the record still equals a new one: values
        // reach it only once the whole object is accepted.
        Assert.Equal(new ScTransaction(), record);
    }

    private static string Write(ITrackedEvent record)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            record.WriteEvent(writer);
        }

        // The inner using has closed the JSON writer by now; a StringWriter still returns its text
        // after being closed.
        return text.ToString();
    }
}
