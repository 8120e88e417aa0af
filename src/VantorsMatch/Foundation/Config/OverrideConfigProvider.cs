using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Foundation.Environments;

namespace VantorsMatch.Foundation.Config;

/// <summary>
/// Configuration overrides set from the debug tools and stored in "Remote_Override". They exist only in builds with
/// debugging features: elsewhere nothing is read and no override applies.
/// </summary>
public sealed class OverrideConfigProvider : IOverrideConfigProvider, IInitializable
{
    public const string REMOTE_OVERRIDE_SETTING = "Remote_Override";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly IOverrideConfigLoader overrideConfigLoader;
    private readonly bool enabled;
    private readonly ILogger logger;

    public OverrideConfigProvider(IOverrideConfigLoader overrideConfigLoader, EnvironmentService environmentService, ILoggerFactory loggerFactory)
    {
        this.overrideConfigLoader = overrideConfigLoader;
        enabled = environmentService.IsDebuggingFeaturesEnabled;
        logger = loggerFactory.Create(this);
    }

    public void Initialize()
    {
        if (!enabled)
        {
            return;
        }
        foreach (var data in overrideConfigLoader.Load(REMOTE_OVERRIDE_SETTING))
        {
            SetKeyWithoutSave(data.key, data.value);
        }
    }

    public OverrideValue GetValue(string key) => new(ConfigValueText.Of(values[key]));

    public bool HasKey(string key) => enabled && values.ContainsKey(key);

    public IReadOnlyDictionary<string, object> GetConfig() => values;

    public void SetKey(string key, object value)
    {
        if (SetKeyWithoutSave(key, value))
        {
            Save();
        }
    }

    /// <summary>Sets the override in memory only; false when overrides are off in this build.</summary>
    public bool SetKeyWithoutSave(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (!OverrideValueTypes.IsSupported(value.GetType()))
        {
            throw new ArgumentException($"An override holds a boolean, an integer, a long, a double or a string, not a {value.GetType().Name}.", nameof(value));
        }
        if (!enabled)
        {
            logger.Warn("Configuration overrides need debugging features; \"" + key + "\" keeps its value.");
            return false;
        }
        values[key] = value;
        return true;
    }

    public void RemoveKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    private void Save()
    {
        var overrides = new List<ConfigOverrideData>(values.Count);
        foreach (var (key, value) in values)
        {
            overrides.Add(new ConfigOverrideData(key, value.GetType(), value));
        }
        overrideConfigLoader.Save(REMOTE_OVERRIDE_SETTING, overrides);
    }
}
