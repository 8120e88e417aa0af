namespace VantorsMatch.Foundation.Assets;

public sealed class AssetProvider : IAssetProvider
{
    private readonly AssetCatalog catalog;

    public AssetProvider(AssetCatalog catalog)
    {
        this.catalog = catalog;
    }

    public AssetLoadHandle<T> LoadAssetAsync<T>(object key) where T : class => catalog.Load<T>(key);

    public void Release<T>(AssetLoadHandle<T> handle) where T : class => catalog.Release(handle);
}
