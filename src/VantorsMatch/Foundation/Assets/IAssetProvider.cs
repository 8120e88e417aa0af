namespace VantorsMatch.Foundation.Assets;

/// <summary>Loads and releases single assets by key.</summary>
public interface IAssetProvider
{
    AssetLoadHandle<T> LoadAssetAsync<T>(object key) where T : class;

    void Release<T>(AssetLoadHandle<T> handle) where T : class;
}
