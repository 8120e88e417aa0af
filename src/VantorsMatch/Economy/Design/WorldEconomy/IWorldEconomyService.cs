using SharedModel.Rewards;
using SharedModel.Worlds;

namespace VantorsMatch.Economy.Design.WorldEconomy;

/// <summary>The numbers behind set-piece prices and scores.</summary>
public interface IWorldEconomyService
{
    int GetOneGoldToScrapExchange();

    int GetCost(CurrencyType currencyType, WorldPriceTier tier);

    /// <summary>Throws for a price the cost table lacks.</summary>
    int GetCost(SetPiecePrice price);

    /// <summary>Throws for a score tier the score table lacks.</summary>
    int GetScore(WorldScoreTier scoreTier);
}
