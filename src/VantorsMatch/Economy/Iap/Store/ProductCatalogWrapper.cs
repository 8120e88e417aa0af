/*
 * Hands out the one catalogue instance given at construction; each call returns that same object,
 * with no reading or copying.
 */
namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The catalogue the app ships with.</summary>
public sealed class ProductCatalogWrapper : IProductCatalogWrapper
{
    private readonly ProductCatalog _catalog;

    public ProductCatalogWrapper(ProductCatalog catalog)
    {
        _catalog = catalog;
    }

    public ProductCatalog LoadDefaultCatalog() => _catalog;
}
