/*
 * Holds the set piece cost table and the gold-to-scrap rate; the table must not be null, while the
 * rate is stored unchecked.
 */
namespace SharedModel.Worlds;

public readonly struct WorldPricingSettings : IWorldPricingSettings
{
    public WorldPricingSettings(IReadOnlyDictionary<SetPiecePrice, int> tierCost, int oneGoldToScrapExchange)
    {
        ArgumentNullException.ThrowIfNull(tierCost);
        TierCost = tierCost;
        OneGoldToScrapExchange = oneGoldToScrapExchange;
    }

    public int OneGoldToScrapExchange { get; }

    public IReadOnlyDictionary<SetPiecePrice, int> TierCost { get; }
}
