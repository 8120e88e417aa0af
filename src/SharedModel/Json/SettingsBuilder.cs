using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace SharedModel.Json;

/// <summary>Builds the settings of one preset: invariant culture, compact output and nulls omitted unless told otherwise.</summary>
public sealed class SettingsBuilder
{
    private readonly JsonSerializerSettings _settings;

    public SettingsBuilder()
    {
        _settings = new JsonSerializerSettings
        {
            Culture = CultureInfo.InvariantCulture,
            Formatting = Formatting.None,
            NullValueHandling = NullValueHandling.Ignore,
            // Type names in the text are never honoured; polymorphic records read through closed lists instead.
            TypeNameHandling = TypeNameHandling.None,
            // A second value after the first means a damaged file, not a shorter one.
            CheckAdditionalContent = true,
            ContractResolver = new DataMemberContractResolver(),
        };
    }

    public SettingsBuilder WithDefaultHandling(DefaultValueHandling mode)
    {
        _settings.DefaultValueHandling = mode;
        return this;
    }

    public SettingsBuilder WithIndentation()
    {
        _settings.Formatting = Formatting.Indented;
        return this;
    }

    /// <summary>
    /// Camel-cases property names and explicitly declared names. Dictionary keys are data (product ids, tutorial
    /// names), not names, so they keep their case and read back as the same keys.
    /// </summary>
    public SettingsBuilder WithCamelCaseNamingStrategy()
    {
        _settings.ContractResolver = new DataMemberContractResolver
        {
            NamingStrategy = new CamelCaseNamingStrategy(processDictionaryKeys: false, overrideSpecifiedNames: true),
        };
        return this;
    }

    /// <summary>A copy, so later changes to this builder never reach serializers already made.</summary>
    public JsonSerializerSettings Build() => new(_settings);
}
