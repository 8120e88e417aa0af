namespace VantorsMatch.Foundation.Assets;

/// <summary>What can be loaded under one key: the code that builds or reads the asset.</summary>
public sealed class AssetDefinition
{
    public AssetDefinition(string key, Func<CancellationToken, Task<object>> load)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(load);
        Key = key;
        Load = load;
    }

    public string Key { get; }

    public Func<CancellationToken, Task<object>> Load { get; }

    /// <summary>An asset made at once by code (the game draws its art itself).</summary>
    public static AssetDefinition Of<T>(string key, Func<T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        return new AssetDefinition(key, _ => Task.FromResult<object>(create()));
    }
}
