/*
 * Looks a key up in the overrides first and the defaults second, on each call, so a key added or
 * overridden later is found without a restart.
 */
namespace VantorsMatch.Foundation.Config;

public sealed class ConfigurationService : IConfigurationService
{
    private readonly IDefaultConfigProvider _defaultConfigProvider;
    private readonly IOverrideConfigProvider _overrideConfigProvider;

    public ConfigurationService(IDefaultConfigProvider defaultConfigProvider, IOverrideConfigProvider overrideConfigProvider)
    {
        this._defaultConfigProvider = defaultConfigProvider;
        this._overrideConfigProvider = overrideConfigProvider;
    }

    public IValue GetValue(string key)
    {
        if (_overrideConfigProvider.HasKey(key))
        {
            return _overrideConfigProvider.GetValue(key);
        }
        if (_defaultConfigProvider.HasKey(key))
        {
            return _defaultConfigProvider.GetValue(key);
        }
        // A key unknown to both providers throws instead of giving null, so a key added at run
        // time must be registered before it is first read.
        throw new ArgumentException("No config value for the key '" + key + "'");
    }

    public bool IsRemoteConfigAvailable() => false;
}
