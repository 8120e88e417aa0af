namespace VantorsMatch.Economy.Shop;

/// <summary>The ribbon over a shop panel.</summary>
public enum ShopBannerState
{
    None = 0,
    Popular = 1,
    BestValue = 2,
}
