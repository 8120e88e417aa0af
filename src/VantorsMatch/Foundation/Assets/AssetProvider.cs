/*
 * Forwards loads and releases to the catalog, which counts the references, so the provider keeps
 * no handles itself.
 */
namespace VantorsMatch.Foundation.Assets;

public sealed class AssetProvider : IAssetProvider
{
    private readonly AssetCatalog _catalog;

    public AssetProvider(AssetCatalog catalog)
    {
        this._catalog = catalog;
    }

    public AssetLoadHandle<T> LoadAssetAsync<T>(object key) where T : class => _catalog.Load<T>(key);

    public void Release<T>(AssetLoadHandle<T> handle) where T : class => _catalog.Release(handle);
}
