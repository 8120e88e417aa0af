/*
 * Answers price and score lookups from two settings objects taken out of the progression data
 * once, in the constructor. Both GetCost overloads end in one lookup keyed by currency and tier
 * together, so the same tier can cost differently in scrap and in gold. A key the table lacks
 * becomes an ArgumentException with a fixed message that does not name the key.
 */
using SharedModel.Rewards;
using SharedModel.Worlds;

namespace VantorsMatch.Economy.Design.WorldEconomy;

/// <summary>Costs, scores and the exchange rate from the economy settings of the world model.</summary>
public sealed class WorldEconomyService : IWorldEconomyService
{
    public const string PRICE_NOT_FOUND = "priceTier not found in TierCost";
    public const string SCORE_NOT_FOUND = "scoreKey not found in TierScore";

    private readonly IWorldPricingSettings _pricing;
    private readonly IWorldScoringSettings _scoring;

    public WorldEconomyService(IGameProgressionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _pricing = data.Settings.Pricing;
        _scoring = data.Settings.Scoring;
    }

    public int GetOneGoldToScrapExchange() => _pricing.OneGoldToScrapExchange;

    public int GetCost(CurrencyType currencyType, WorldPriceTier tier) => GetCost(new SetPiecePrice(currencyType, tier));

    public int GetCost(SetPiecePrice price) =>
        _pricing.TierCost.TryGetValue(price, out var cost) ? cost : throw new ArgumentException(PRICE_NOT_FOUND);

    public int GetScore(WorldScoreTier scoreTier) =>
        _scoring.TierScore.TryGetValue(scoreTier, out var score) ? score : throw new ArgumentException(SCORE_NOT_FOUND);
}
