/*
 * StartDownload keeps one handle per key: the first call starts the load and calls back when it
 * ends, and a later call is answered from the kept handle if the asset is there. The parameterless
 * Release gives the kept handles back and forgets them, so the next request for a key goes to the
 * provider again.
 */
using Host.Tasks;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Assets;

/// <summary>One owner's assets by key: each key is loaded once, and the owner releases them all together when it goes.</summary>
public sealed class AssetService : IAssetService
{
    private readonly Dictionary<string, AssetLoadHandle<object>> _assetHandles = new(StringComparer.Ordinal);
    private readonly IAssetProvider _assetProvider;
    private readonly ILogger _logger;

    public AssetService(ILoggerFactory loggerFactory, IAssetProvider assetProvider)
    {
        this._assetProvider = assetProvider;
        _logger = loggerFactory.Create<AssetService>();
    }

    /// <summary>
    /// Only reports kept handles that were not given back; it releases nothing.
    /// </summary>
    ~AssetService()
    {
        if (_assetHandles.Count > 0)
        {
            _logger.Error("AssetService is being destroyed with " + _assetHandles.Count + " assets still to release; call Release first.");
        }
    }

    /// <summary>
    /// The handle is not kept here, so the caller must release it.
    /// </summary>
    public AssetLoadHandle<T> LoadAssetAsync<T>(string key) where T : class => _assetProvider.LoadAssetAsync<T>(key);

    public void Release<T>(AssetLoadHandle<T> handle) where T : class => _assetProvider.Release(handle);

    public void Release()
    {
        foreach (var handle in _assetHandles.Values)
        {
            _assetProvider.Release(handle);
        }
        _assetHandles.Clear();
    }

    public void StartDownload(string key, Action<string, object?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (string.IsNullOrEmpty(key))
        {
            return;
        }
        if (!_assetHandles.TryGetValue(key, out var handle))
        {
            handle = LoadAssetAsync<object>(key);
            // Stored before the load ends, so a second request finds this handle. A failed load
            // stays stored too, until Release.
            _assetHandles[key] = handle;
            CallWhenLoadedAsync(handle, callback).Forget(_logger.Exception);
            return;
        }
        if (!handle.IsDone)
        {
            // The first caller's callback is the one called when the load completes.
            return;
        }
        if (handle.Result is { } asset)
        {
            callback(key, asset);
        }
        else
        {
            _logger.Warn("Key " + key + " is downloaded, but is null. Should we try again? Or is it just null from the beginning?");
        }
    }

    private static async Task CallWhenLoadedAsync(AssetLoadHandle<object> handle, Action<string, object?> callback)
    {
        try
        {
            await handle.Task;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // A failed load reaches the caller as a missing asset.
        }
        // Result is null after a failure. A cancelled load passes the filter above and never gets
        // here.
        callback(handle.Key, handle.Result);
    }
}
