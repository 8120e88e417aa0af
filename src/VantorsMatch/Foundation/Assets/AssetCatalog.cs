namespace VantorsMatch.Foundation.Assets;

/// <summary>
/// Assets by key: each key loads once and is shared by every handle to it. Releasing the last handle leaves the asset
/// unreferenced, and <see cref="UnloadUnusedAssetsAsync"/> (run between game states) then lets it go, disposing it
/// when it is disposable. A failed load is not kept: the next request for the key tries again.
/// </summary>
public sealed class AssetCatalog : IDisposable
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _cancellation = new();

    public AssetCatalog(IReadOnlyList<AssetDefinition> definitions)
    {
        foreach (var definition in definitions)
        {
            Register(definition);
        }
    }

    public void Register(AssetDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (!_entries.TryAdd(definition.Key, new Entry(definition)))
        {
            throw new ArgumentException($"An asset is already registered under the key \"{definition.Key}\".", nameof(definition));
        }
    }

    public bool Contains(string key) => _entries.ContainsKey(key);

    /// <summary>Whether the key's asset is loaded and kept (referenced or not yet unloaded).</summary>
    public bool IsLoaded(string key) => _entries.TryGetValue(key, out var entry) && entry.Loading is { IsCompletedSuccessfully: true };

    /// <summary>How many unreleased handles the key has.</summary>
    public int ReferenceCount(string key) => _entries.TryGetValue(key, out var entry) ? entry.References : 0;

    /// <summary>A new handle to the key's asset; a key nobody registered gives a failed handle.</summary>
    public AssetLoadHandle<T> Load<T>(object key) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        var name = key.ToString() ?? string.Empty;
        if (!_entries.TryGetValue(name, out var entry))
        {
            return new AssetLoadHandle<T>(name, Task.FromException<T>(new KeyNotFoundException($"No asset is registered under the key \"{name}\".")), null);
        }
        if (entry.Loading == null || entry.Loading.IsFaulted || entry.Loading.IsCanceled)
        {
            entry.Loading = LoadAsync(entry);
        }
        entry.References++;
        return new AssetLoadHandle<T>(name, As<T>(name, entry.Loading), entry);
    }

    /// <summary>Gives the handle back; a handle released before is ignored.</summary>
    public void Release<T>(AssetLoadHandle<T> handle) where T : class
    {
        ArgumentNullException.ThrowIfNull(handle);
        if (handle.Invalidate() && handle.Entry != null)
        {
            handle.Entry.References--;
        }
    }

    /// <summary>Lets go of every loaded asset that no handle holds.</summary>
    public Task UnloadUnusedAssetsAsync()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.References > 0 || entry.Loading is not { IsCompleted: true } loading)
            {
                continue;
            }
            entry.Loading = null;
#pragma warning disable RS0030 // Read only once the load is known to have completed.
            if (loading.IsCompletedSuccessfully && loading.Result is IDisposable disposable)
#pragma warning restore RS0030
            {
                disposable.Dispose();
            }
        }
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        _cancellation.Cancel();
        _cancellation.Dispose();
    }

    private async Task<object> LoadAsync(Entry entry)
    {
        var asset = await entry.Definition.Load(_cancellation.Token);
        return asset ?? throw new InvalidOperationException($"Loading the asset \"{entry.Definition.Key}\" gave nothing.");
    }

    private static async Task<T> As<T>(string key, Task<object> loading) where T : class
    {
        var asset = await loading;
        return asset as T ?? throw new InvalidCastException($"The asset \"{key}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
    }

    internal sealed class Entry
    {
        public Entry(AssetDefinition definition)
        {
            Definition = definition;
        }

        public AssetDefinition Definition { get; }

        public Task<object>? Loading { get; set; }

        public int References { get; set; }
    }
}
