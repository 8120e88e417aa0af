namespace VantorsMatch.Foundation.Config;

/// <summary>The defaults in code of every configuration key.</summary>
public interface IDefaultConfigProvider
{
    IReadOnlyDictionary<string, object> GetDefaultConfig();

    /// <summary>Adds a key with its default; a key that exists already throws.</summary>
    void AddKey<T>(string name, T value) where T : notnull;

    DefaultValue GetValue(string key);

    bool HasKey(string key);
}
