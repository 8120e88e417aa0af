using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace SharedModel.Json;

/// <summary>Builds the settings of one preset: invariant culture, compact output and nulls omitted unless told otherwise.</summary>
/// <remarks>
/// The settings share one contract resolver per naming: it learns each record type once for the process and keeps
/// it (what a type's members are, and the code that reads and writes them), which is most of the cost of a type's
/// first read. It holds nothing of any one serializer: defaults and converters stay in each serializer's settings.
/// </remarks>
public sealed class SettingsBuilder
{
    private static readonly DataMemberContractResolver Resolver = new();

    private static readonly DataMemberContractResolver CamelCaseResolver = new()
    {
        NamingStrategy = new CamelCaseNamingStrategy(processDictionaryKeys: false, overrideSpecifiedNames: true),
    };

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
            ContractResolver = Resolver,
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
        _settings.ContractResolver = CamelCaseResolver;
        return this;
    }

    /// <summary>A copy, so later changes to this builder never reach serializers already made.</summary>
    public JsonSerializerSettings Build() => new(_settings);
}
