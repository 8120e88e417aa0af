/*
 * Converts overrides to and from JSON text held under one settings key. Load deserializes the text
 * into StoredOverride records, then has OverrideValueTypes resolve each type name and read the
 * value as that type. Save goes the other way and flushes the settings. A bad record costs only
 * itself, while text that cannot be parsed yields an empty list.
 */
using Host.Settings;
using Newtonsoft.Json.Linq;
using SharedModel.Json;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Config;

/// <summary>The overrides as one JSON array in the host's stored settings, saved at once on every change.</summary>
public sealed class StoredSettingsConfigLoader : IOverrideConfigLoader
{
    private readonly IStoredSettings _storedSettings;
    private readonly IJsonSerializer _serializer;
    private readonly ILogger _logger;

    public StoredSettingsConfigLoader(IStoredSettings storedSettings, JsonSerializerFactory jsonSerializerFactory, ILoggerFactory loggerFactory)
    {
        this._storedSettings = storedSettings;
        _serializer = jsonSerializerFactory.IgnoreAndPopulateDefaultsSerializer();
        _logger = loggerFactory.Create(this);
    }

    public List<ConfigOverrideData> Load(string settingKey)
    {
        var text = _storedSettings.GetString(settingKey, string.Empty);
        var overrides = new List<ConfigOverrideData>();
        if (string.IsNullOrEmpty(text))
        {
            return overrides;
        }
        List<StoredOverride?> stored;
        try
        {
            stored = _serializer.Deserialize<List<StoredOverride?>>(text);
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or ArgumentException or InvalidCastException)
        {
            // The serializer has logged where the text broke; the setting stays as it is until the next change.
            _logger.Warn("The stored setting \"" + settingKey + "\" could not be read; no configuration overrides apply.");
            return overrides;
        }
        foreach (var record in stored)
        {
            // The order matters: the value can only be read once its type is resolved. A record of
            // type System.Int32 with the value 5 gives the int 5; with 3000000000 it is outside
            // the int range and is skipped.
            if (record?.Key == null || !OverrideValueTypes.TryResolve(record.Type, out var type) || !OverrideValueTypes.TryRead(record.Value, type, out var value))
            {
                _logger.Warn("Skipped a stored configuration override of \"" + record?.Key + "\" with the type \"" + record?.Type + "\": only booleans, integers, longs, doubles and strings are read.");
                continue;
            }
            overrides.Add(new ConfigOverrideData(record.Key, type, value));
        }
        return overrides;
    }

    public void Save(string settingKey, List<ConfigOverrideData> overrides)
    {
        var stored = new List<StoredOverride>(overrides.Count);
        foreach (var data in overrides)
        {
            // The assembly-qualified name starts with the full type name and a comma, and
            // TryResolve cuts at that first comma, so "System.Int32, ..." comes back as
            // System.Int32.
            stored.Add(new StoredOverride { Key = data.key, Type = data.type.AssemblyQualifiedName, Value = JToken.FromObject(data.value) });
        }
        // Replaces the whole stored text, so the list passed in must be the complete set of
        // overrides and not just the changed ones.
        _storedSettings.SetString(settingKey, _serializer.Serialize(stored));
        _storedSettings.Save();
    }
}
