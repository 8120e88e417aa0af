namespace VantorsMatch.Economy.Shop;

public interface IShopProductProvider
{
    /// <summary>A new list for the use; a filter without a rule answers an empty one.</summary>
    IReadOnlyList<IShopProduct> GetShopProducts(ShopProductFilter filter);
}
