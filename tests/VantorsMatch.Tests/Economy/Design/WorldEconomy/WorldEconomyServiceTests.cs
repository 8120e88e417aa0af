/*
 * Checks the world economy's price and score lookups against small hand-written tables. The
 * settings data is turned into game progression data, and the service built on it answers costs by
 * currency and tier and scores by tier. Both objects are static and shared, so no test may change
 * them. A key the tables lack must raise an ArgumentException with a fixed message, never a silent
 * zero.
 */
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.WorldEconomy;

namespace VantorsMatch.Tests.Economy.Design.WorldEconomy;

public sealed class WorldEconomyServiceTests
{
    /// <summary>
    /// Most tiers have their own number within their table, so a lookup that lands on a
    /// neighbouring tier shows up as a wrong amount. Scrap has 14 tiers here and gold 12.
    /// </summary>
    private static readonly WorldGameEconomySettingsData Settings = new()
    {
        Pricing = new WorldPricingSettingsData
        {
            OneGoldToScrapExchange = 7,
            Tier1 = 1, Tier2 = 2, Tier3 = 3, Tier4 = 4, Tier5 = 5, Tier6 = 6, Tier7 = 7,
            Tier8 = 8, Tier9 = 9, Tier10 = 10, Tier11 = 12, Tier12 = 14, Tier13 = 16, Tier14 = 20,
            GoldTier1 = 100, GoldTier2 = 150, GoldTier3 = 200, GoldTier4 = 300, GoldTier5 = 400, GoldTier6 = 500,
            GoldTier7 = 750, GoldTier8 = 1000, GoldTier9 = 1250, GoldTier10 = 1500, GoldTier11 = 2000, GoldTier12 = 2500,
        },
        Scoring = new WorldScoringSettingsData
        {
            Tier0 = 0, Tier1 = 10, Tier2 = 20, Tier3 = 30, Tier4 = 40, Tier5 = 50, Tier6 = 60, Tier7 = 70, Tier8 = 80, Tier9 = 90,
            Tier10 = 100, Tier11 = 120, Tier12 = 140, Tier13 = 160, Tier14 = 200, Tier15 = 250, Tier16 = 300, Tier17 = 350,
            Tier18 = 400, Tier19 = 500,
        },
    };

    private static readonly WorldEconomyService Economy =
        new(new GameProgressionData([], Settings.GetWorldGameEconomySettings()));

    [Fact]
    public void The_tables_hold_33_costs_and_20_scores()
    {
        var costs = Settings.Pricing.TierCost;
        // 33 is 14 scrap prices, 12 gold prices and 7 more. The cases with currency None below
        // cost 0 at Tier7 and are refused at Tier8.
        Assert.Equal(33, costs.Count);
        Assert.Equal(14, costs.Keys.Count(p => p.CurrencyType == CurrencyType.Scrap));
        Assert.Equal(12, costs.Keys.Count(p => p.CurrencyType == CurrencyType.Gold));
        Assert.Equal(20, Settings.Scoring.TierScore.Count);
        // Each read of TierCost builds a new table, so a caller that changes the one it got does
        // not alter the settings.
        Assert.NotSame(costs, Settings.Pricing.TierCost);
        Assert.Equal(7, Economy.GetOneGoldToScrapExchange());
        // Settings that name no exchange rate fall back to 1, not to 0.
        Assert.Equal(1, new WorldPricingSettingsData().OneGoldToScrapExchange);
    }

    [Theory]
    [InlineData(CurrencyType.None, WorldPriceTier.Tier3, 0)]
    [InlineData(CurrencyType.None, WorldPriceTier.Tier7, 0)]
    [InlineData(CurrencyType.Scrap, WorldPriceTier.Tier1, 1)]
    [InlineData(CurrencyType.Scrap, WorldPriceTier.Tier14, 20)]
    [InlineData(CurrencyType.Gold, WorldPriceTier.Tier12, 2500)]
    public void A_price_in_the_table_costs_its_entry_in_both_forms(CurrencyType currency, WorldPriceTier tier, int cost)
    {
        Assert.Equal(cost, Economy.GetCost(currency, tier));
        // The currency and tier pair and the SetPiecePrice must lead to the same entry.
        Assert.Equal(cost, Economy.GetCost(new SetPiecePrice(currency, tier)));
    }

    /// <summary>
    /// These sit just past the end of their currency's list: None stops at Tier7 and gold at
    /// Tier12. Tier14 exists for scrap, so the refusal depends on the pair and not on the tier
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.None, WorldPriceTier.Tier8)]
    [InlineData(CurrencyType.Gold, WorldPriceTier.Tier13)]
    [InlineData(CurrencyType.Gold, WorldPriceTier.Tier14)]
    public void A_price_outside_the_table_is_refused(CurrencyType currency, WorldPriceTier tier)
    {
        var error = Assert.Throws<ArgumentException>(() => Economy.GetCost(currency, tier));
        Assert.Equal("priceTier not found in TierCost", error.Message);
    }

    [Fact]
    public void Scores_come_from_their_tier_and_a_tier_the_table_lacks_is_refused()
    {
        Assert.Equal(0, Economy.GetScore(WorldScoreTier.Tier0));
        Assert.Equal(500, Economy.GetScore(WorldScoreTier.Tier19));

        // The full settings hold a score for each tier used above, so a missing tier needs a
        // service of its own with an empty score table. The prices are kept as they are.
        var empty = new WorldEconomyService(new GameProgressionData([],
            new WorldGameEconomySettings(Settings.Pricing.GetWorldPricingSettings(), new WorldScoringSettings(new Dictionary<WorldScoreTier, int>()))));
        Assert.Equal("scoreKey not found in TierScore", Assert.Throws<ArgumentException>(() => empty.GetScore(WorldScoreTier.Tier3)).Message);
    }
}
