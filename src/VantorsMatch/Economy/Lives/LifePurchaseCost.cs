/*
 * Serves the gold price from one compile-time constant.
 */
namespace VantorsMatch.Economy.Lives;

public sealed class LifePurchaseCost : ILifePurchaseCost
{
    public const int GOLD_COST = 900;

    public int GoldCost => GOLD_COST;
}
