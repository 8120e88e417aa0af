namespace VantorsMatch.Economy.Lives;

/// <summary>The gold price of refilling the lives.</summary>
public interface ILifePurchaseCost
{
    int GoldCost { get; }
}
