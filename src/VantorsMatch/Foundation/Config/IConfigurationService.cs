namespace VantorsMatch.Foundation.Config;

/// <summary>Configuration values by key: a debug override when there is one, else the default in code.</summary>
public interface IConfigurationService
{
    /// <summary>The value of the key; a key without a value throws <see cref="ArgumentException"/>.</summary>
    IValue GetValue(string key);

    /// <summary>Always false: no remote source feeds the configuration.</summary>
    bool IsRemoteConfigAvailable();
}
