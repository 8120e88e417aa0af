/*
 * Keeps debug overrides in a dictionary that mirrors one stored setting. Initialize fills it
 * through the loader; after that SetKey and RemoveKey change the dictionary and write the whole
 * set back. Whether overrides are on is read once, in the constructor, and that flag decides if
 * anything is loaded, set or reported. Ask HasKey before GetValue, because GetValue indexes the
 * dictionary directly and throws KeyNotFoundException for an absent key.
 */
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

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly IOverrideConfigLoader _overrideConfigLoader;
    private readonly bool _enabled;
    private readonly ILogger _logger;

    public OverrideConfigProvider(IOverrideConfigLoader overrideConfigLoader, EnvironmentService environmentService, ILoggerFactory loggerFactory)
    {
        this._overrideConfigLoader = overrideConfigLoader;
        _enabled = environmentService.IsDebuggingFeaturesEnabled;
        _logger = loggerFactory.Create(this);
    }

    public void Initialize()
    {
        if (!_enabled)
        {
            return;
        }
        foreach (var data in _overrideConfigLoader.Load(REMOTE_OVERRIDE_SETTING))
        {
            // Loading goes through the in-memory setter, because SetKey would write the setting
            // back for each entry read. A key stored twice ends with its later value.
            SetKeyWithoutSave(data.key, data.value);
        }
    }

    public OverrideValue GetValue(string key) => new(ConfigValueText.Of(_values[key]));

    public bool HasKey(string key) => _enabled && _values.ContainsKey(key);

    public IReadOnlyDictionary<string, object> GetConfig() => _values;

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
        // Checked before the enabled flag, so a wrong type throws in every build. The match is
        // exact: 1.5 as a double passes, 1.5f as a float throws.
        if (!OverrideValueTypes.IsSupported(value.GetType()))
        {
            throw new ArgumentException($"An override holds a boolean, an integer, a long, a double or a string, not a {value.GetType().Name}.", nameof(value));
        }
        if (!_enabled)
        {
            _logger.Warn("Configuration overrides need debugging features; \"" + key + "\" keeps its value.");
            return false;
        }
        _values[key] = value;
        return true;
    }

    public void RemoveKey(string key)
    {
        // With overrides off the dictionary stays empty, so Remove returns false and the stored
        // setting is left alone.
        if (_values.Remove(key))
        {
            Save();
        }
    }

    private void Save()
    {
        var overrides = new List<ConfigOverrideData>(_values.Count);
        foreach (var (key, value) in _values)
        {
            // The runtime type is stored beside the value because JSON writes the int 5 and the
            // long 5 alike; the type tells them apart on the next load.
            overrides.Add(new ConfigOverrideData(key, value.GetType(), value));
        }
        _overrideConfigLoader.Save(REMOTE_OVERRIDE_SETTING, overrides);
    }
}
