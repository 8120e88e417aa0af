namespace VantorsMatch.Foundation.Assets;

/// <summary>Loads assets by key with callbacks and keeps their handles until <see cref="Release"/>.</summary>
public interface IAssetService
{
    /// <summary>Releases every handle the service holds.</summary>
    void Release();

    /// <summary>Loads the key once; the callback gets the asset, or null when the load failed.</summary>
    void StartDownload(string key, Action<string, object?> callback);
}
