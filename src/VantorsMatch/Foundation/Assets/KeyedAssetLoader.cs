namespace VantorsMatch.Foundation.Assets;

/// <summary>Loads a list of keys of one asset type together, once, and serves the results by key.</summary>
public sealed class KeyedAssetLoader<T> : AssetLoaderBase
    where T : class
{
    private readonly IAssetProvider _assetProvider;
    private readonly List<AssetLoadHandle<T>> _loadHandles = new();
    private readonly List<Task<T>> _loadTasks = new();
    private readonly Dictionary<string, T> _itemsDictionary = new(StringComparer.Ordinal);
    private List<T> _items = new();

    public KeyedAssetLoader(IAssetProvider assetProvider, IEnumerable<string> assetKeys)
    {
        this._assetProvider = assetProvider;
        AssetKeys = new List<string>(assetKeys);
    }

    /// <summary>The keys to load, in order.</summary>
    public List<string> AssetKeys { get; }

    /// <summary>Sort <see cref="Items"/> by the assets' natural order after loading.</summary>
    public bool ShouldSortList { get; set; } = true;

    /// <summary>The loaded assets: one per key, duplicates included, sorted when asked.</summary>
    public IReadOnlyList<T> Items => _items;

    public IReadOnlyList<string> GetAssetKeys() => AssetKeys;

    public async Task LoadItemsAsync()
    {
        if (IsLoaded || IsLoading)
        {
            throw new FileLoadException("Already loading assets, make sure LoadItemsAsync is only called once!");
        }
        _loadHandles.Clear();
        _loadTasks.Clear();
        _itemsDictionary.Clear();
        IsLoading = true;
        CreateLoadTasks();
        try
        {
            await Task.WhenAll(_loadTasks);
        }
        catch (Exception)
        {
            // Judged below from each task's own state.
        }
        IsLoading = false;
        CheckLoadingStatus();
    }

    public T GetItemByKey(string key) =>
        _itemsDictionary.TryGetValue(key, out var item) ? item : throw new FileNotFoundException("Asset with key " + key + " not found!");

    private void CreateLoadTasks()
    {
        foreach (var key in AssetKeys)
        {
            _loadHandles.Add(_assetProvider.LoadAssetAsync<T>(key));
        }
        foreach (var handle in _loadHandles)
        {
            _loadTasks.Add(handle.Task);
        }
    }

    private bool IsLoadingSuccessful()
    {
        foreach (var task in _loadTasks)
        {
            if (task.IsCanceled || task.IsFaulted)
            {
                return false;
            }
        }
        return true;
    }

    private void CheckLoadingStatus()
    {
        _items = new List<T>();
        if (!IsLoadingSuccessful())
        {
            throw new FileLoadException(ErrorMessage);
        }
        LoadingComplete();
    }

    private void LoadingComplete()
    {
        for (var i = 0; i < _loadHandles.Count; i++)
        {
            var item = _loadHandles[i].Result!;
            _items.Add(item);
            _itemsDictionary.TryAdd(AssetKeys[i], item);
        }
        IsLoaded = true;
        // Assets without a natural order keep the order of their keys.
        if (ShouldSortList && (typeof(IComparable<T>).IsAssignableFrom(typeof(T)) || typeof(IComparable).IsAssignableFrom(typeof(T))))
        {
            _items.Sort();
        }
        OnLoadCompleted?.Invoke();
    }
}
