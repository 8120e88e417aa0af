namespace VantorsMatch.Foundation.Config;

public sealed class ConfigurationService : IConfigurationService
{
    private readonly IDefaultConfigProvider defaultConfigProvider;
    private readonly IOverrideConfigProvider overrideConfigProvider;

    public ConfigurationService(IDefaultConfigProvider defaultConfigProvider, IOverrideConfigProvider overrideConfigProvider)
    {
        this.defaultConfigProvider = defaultConfigProvider;
        this.overrideConfigProvider = overrideConfigProvider;
    }

    public IValue GetValue(string key)
    {
        if (overrideConfigProvider.HasKey(key))
        {
            return overrideConfigProvider.GetValue(key);
        }
        if (defaultConfigProvider.HasKey(key))
        {
            return defaultConfigProvider.GetValue(key);
        }
        throw new ArgumentException("No config value for the key '" + key + "'");
    }

    public bool IsRemoteConfigAvailable() => false;
}
