/*
 * Holds the prices as flat JSON fields and turns them into a dictionary keyed by currency and
 * tier. TierCost lists a currency's fields in tier order and hands them to Add, which takes the
 * array index as the enum value; GetWorldPricingSettings passes one such table and the exchange
 * rate on to the runtime settings. The position in those lists therefore decides which tier a
 * price belongs to.
 */
using Newtonsoft.Json;
using SharedModel.Rewards;
using SharedModel.Worlds;

namespace VantorsMatch.Economy.Design.WorldEconomy;

/// <summary>
/// What each price tier costs: tiers 1 to 14 in scrap, 1 to 12 in gold, and the free tiers 1 to 7 of no currency;
/// and the scrap that one gold is worth.
/// </summary>
public sealed class WorldPricingSettingsData
{
    /// <summary>The free tiers of the currency None.</summary>
    public const int FREE_TIERS = 7;

    /// <summary>
    /// Not required: when the JSON leaves it out, the initialiser stands and one gold is worth 1
    /// scrap.
    /// </summary>
    [JsonProperty("oneGoldToScrapExchange")]
    public int OneGoldToScrapExchange { get; init; } = 1;

    [JsonProperty("tier1", Required = Required.Always)]
    public int Tier1 { get; init; }

    [JsonProperty("tier2", Required = Required.Always)]
    public int Tier2 { get; init; }

    [JsonProperty("tier3", Required = Required.Always)]
    public int Tier3 { get; init; }

    [JsonProperty("tier4", Required = Required.Always)]
    public int Tier4 { get; init; }

    [JsonProperty("tier5", Required = Required.Always)]
    public int Tier5 { get; init; }

    [JsonProperty("tier6", Required = Required.Always)]
    public int Tier6 { get; init; }

    [JsonProperty("tier7", Required = Required.Always)]
    public int Tier7 { get; init; }

    [JsonProperty("tier8", Required = Required.Always)]
    public int Tier8 { get; init; }

    [JsonProperty("tier9", Required = Required.Always)]
    public int Tier9 { get; init; }

    [JsonProperty("tier10", Required = Required.Always)]
    public int Tier10 { get; init; }

    [JsonProperty("tier11", Required = Required.Always)]
    public int Tier11 { get; init; }

    [JsonProperty("tier12", Required = Required.Always)]
    public int Tier12 { get; init; }

    [JsonProperty("tier13", Required = Required.Always)]
    public int Tier13 { get; init; }

    [JsonProperty("tier14", Required = Required.Always)]
    public int Tier14 { get; init; }

    [JsonProperty("goldTier1", Required = Required.Always)]
    public int GoldTier1 { get; init; }

    [JsonProperty("goldTier2", Required = Required.Always)]
    public int GoldTier2 { get; init; }

    [JsonProperty("goldTier3", Required = Required.Always)]
    public int GoldTier3 { get; init; }

    [JsonProperty("goldTier4", Required = Required.Always)]
    public int GoldTier4 { get; init; }

    [JsonProperty("goldTier5", Required = Required.Always)]
    public int GoldTier5 { get; init; }

    [JsonProperty("goldTier6", Required = Required.Always)]
    public int GoldTier6 { get; init; }

    [JsonProperty("goldTier7", Required = Required.Always)]
    public int GoldTier7 { get; init; }

    [JsonProperty("goldTier8", Required = Required.Always)]
    public int GoldTier8 { get; init; }

    [JsonProperty("goldTier9", Required = Required.Always)]
    public int GoldTier9 { get; init; }

    [JsonProperty("goldTier10", Required = Required.Always)]
    public int GoldTier10 { get; init; }

    [JsonProperty("goldTier11", Required = Required.Always)]
    public int GoldTier11 { get; init; }

    [JsonProperty("goldTier12", Required = Required.Always)]
    public int GoldTier12 { get; init; }

    /// <summary>A new table on every read, 33 entries: scrap tiers, gold tiers, then the free tiers.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<SetPiecePrice, int> TierCost
    {
        // Keep the result when doing several lookups, since going through this property again
        // rebuilds the whole table.
        get
        {
            var table = new Dictionary<SetPiecePrice, int>();
            // Order matters: Tier1 is index 0, so Tier3 at index 2 is stored under
            // (WorldPriceTier)2. Swapping two items swaps their prices without any error.
            Add(table, CurrencyType.Scrap, [Tier1, Tier2, Tier3, Tier4, Tier5, Tier6, Tier7, Tier8, Tier9, Tier10, Tier11, Tier12, Tier13, Tier14]);
            Add(table, CurrencyType.Gold, [GoldTier1, GoldTier2, GoldTier3, GoldTier4, GoldTier5, GoldTier6, GoldTier7, GoldTier8, GoldTier9, GoldTier10, GoldTier11, GoldTier12]);
            // A new int array holds zeros, so these tiers cost 0. The keys are still needed,
            // because a lookup of a free price would find nothing without them.
            Add(table, CurrencyType.None, new int[FREE_TIERS]);
            return table;
        }
    }

    /// <summary>
    /// Reads TierCost once, so the settings object gets one finished table.
    /// </summary>
    public IWorldPricingSettings GetWorldPricingSettings() => new WorldPricingSettings(TierCost, OneGoldToScrapExchange);

    /// <summary>
    /// Numbering restarts at 0 for each currency, and the currency in the key keeps scrap tier 0
    /// apart from gold tier 0. Adding the same currency twice would throw on the duplicate key.
    /// </summary>
    private static void Add(Dictionary<SetPiecePrice, int> table, CurrencyType currency, int[] costs)
    {
        for (int i = 0; i < costs.Length; i++)
        {
            table.Add(new SetPiecePrice(currency, (WorldPriceTier)i), costs[i]);
        }
    }
}
