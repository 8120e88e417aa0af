using System.Globalization;
using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Tests.Analytics.Events;

public class GeneratedRecordsTests
{
    public static TheoryData<ITrackedEvent, Func<ITrackedEvent>, string, string> Records() => new()
    {
        { new AbTestAssigned4("egp_ads", 3, 2), () => new AbTestAssigned4(), "ab_test_assigned4", "{\"ab_test_name\":\"egp_ads\",\"ab_test_version\":3,\"ab_test_case\":2}" },
        { new AbTestEnabled4("egp_offers", 0, 1), () => new AbTestEnabled4(), "ab_test_enabled4", "{\"ab_test_name\":\"egp_offers\",\"ab_test_version\":0,\"ab_test_case\":1}" },
        { new AbTestStopped4("egp_ads", 1, 0), () => new AbTestStopped4(), "ab_test_stopped4", "{\"ab_test_name\":\"egp_ads\",\"ab_test_version\":1,\"ab_test_case\":0}" },
        { new AbTestDefaultValueAssigned2("ostrels_challenge"), () => new AbTestDefaultValueAssigned2(), "ab_test_default_value_assigned2", "{\"test_name\":\"ostrels_challenge\"}" },
        {
            new EgpUsed3(1714638645L, 12, 1, 5_000_000_000L, "com.vantors.match.egp", 2, 0),
            () => new EgpUsed3(),
            "egp_used3",
            "{\"game_round_id\":1714638645,\"level_ordinal\":12,\"progression_id\":1,\"level_version\":5000000000,\"product_id\":\"com.vantors.match.egp\",\"egp_nr_in_gameround\":2,\"dynamic_egp_tier\":0}"
        },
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
        Assert.Equal(record.GetHashCode(), read.GetHashCode());
    }

    [Theory]
    [InlineData("{\"ab_test_name\":\"egp_ads\",\"ab_test_version\":3}", "Error reading offline storage event ab_test_assigned4 These fields were not set by the processor ab_test_case ")]
    [InlineData("{\"ab_test_version\":3,\"ab_test_name\":\"egp_ads\",\"ab_test_case\":2}", "Error reading offline storage event ab_test_assigned4 expected field ab_test_name which was not read")]
    [InlineData("{\"ab_test_name\":\"egp_ads\",\"ab_test_version\":\"3\",\"ab_test_case\":2}", "Error reading offline storage event ab_test_assigned4 field should be a Integer but is a String")]
    [InlineData("{\"ab_test_name\":\"egp_ads\",\"ab_test_version\":3,\"ab_test_case\":2,\"extra\":1}", "Error reading offline storage event ab_test_assigned4. Expected to read EndObject but found PropertyName")]
    [InlineData("[]", "Error reading offline storage event ab_test_assigned4. Expected to read StartObject but found StartArray")]
    public void AnObjectThatIsNotTheRecordsOwnIsRefusedAndLeavesTheRecordEmpty(string json, string message)
    {
        var record = new AbTestAssigned4();

        var error = Assert.Throws<InvalidOperationException>(() => record.ReadEvent(new JsonTextReader(new StringReader(json))));

        Assert.Equal(message, error.Message);
        Assert.Equal(new AbTestAssigned4(), record);
    }

    [Fact]
    public void TheScrapRecordRefusesTheGoldRecordsOrderOfTheLevelContext()
    {
        var record = new ScTransaction();
        var error = Assert.Throws<InvalidOperationException>(() => record.ReadEvent(new JsonTextReader(new StringReader(
            "{\"sc_transaction_source\":13,\"inflow_to_player\":0,\"outflow_from_player\":30,\"player_sc_after_transaction\":0,\"level_ordinal\":4,\"progression_id\":1}"))));

        Assert.Equal("Error reading offline storage event sc_transaction expected field progression_id which was not read", error.Message);
        Assert.Equal(new ScTransaction(), record);
    }

    [Fact]
    public void ARequiredTextCannotBeMissing()
    {
        var error = Assert.Throws<ArgumentNullException>(() => new EgpUsed3(1, 1, 1, 1, null!, 1, 0));

        Assert.Equal("productId", error.ParamName);
        Assert.StartsWith("productId is not nullable", error.Message, StringComparison.Ordinal);
    }

    private static string Write(ITrackedEvent record)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            record.WriteEvent(writer);
        }

        return text.ToString();
    }
}
