namespace VantorsMatch.Foundation.Config;

/// <summary>Debug overrides of configuration values, set from the debug tools.</summary>
public interface IOverrideConfigProvider
{
    OverrideValue GetValue(string key);

    bool HasKey(string key);
}
