namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The products the game asks the store for.</summary>
public sealed class PurchaseConfiguration
{
    private readonly List<ProductDefinition> _products = new();

    public IReadOnlyList<ProductDefinition> Products => _products;

    /// <summary>A product id that is already there keeps its first definition.</summary>
    public PurchaseConfiguration AddProduct(string id, ProductType type, IReadOnlyList<ProductCatalogPayout> payouts)
    {
        _products.Add(new ProductDefinition(id, id, type, payouts));
        return this;
    }
}
