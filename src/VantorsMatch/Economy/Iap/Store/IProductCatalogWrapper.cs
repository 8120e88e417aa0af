/*
 * Supplies the catalogue whose products IapService registers when it starts purchasing.
 */
namespace VantorsMatch.Economy.Iap.Store;

public interface IProductCatalogWrapper
{
    ProductCatalog LoadDefaultCatalog();
}
