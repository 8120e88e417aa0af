namespace VantorsMatch.Economy.Shop;

/// <summary>Which use a list of shop products is for.</summary>
public enum ShopProductFilter
{
    AllProducts = 0,
    MiniShop = 1,
    FullShop = 2,
    Egp = 3,
    TimeLimitedOffers = 4,
}
