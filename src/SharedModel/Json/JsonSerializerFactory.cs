using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using SharedModel.Logging;

namespace SharedModel.Json;

/// <summary>
/// Makes serializers from the system's named presets. Every call builds its own settings and converters, so no two
/// serializers share state beyond the contract resolver's record shapes.
/// </summary>
public sealed class JsonSerializerFactory
{
    private readonly ILoggerFactory _loggerFactory;

    public JsonSerializerFactory(ILoggerFactory loggerFactory)
    {
        this._loggerFactory = loggerFactory;
    }

    /// <summary>Every member written; enumerations as names. Local save files and stored settings.</summary>
    public IJsonSerializer IncludeDefaultsSerializer() =>
        Create(new SettingsBuilder().WithDefaultHandling(DefaultValueHandling.Include), new StringEnumConverter());

    /// <summary>Members equal to their declared default left out on write and filled in on read; enumerations as names.</summary>
    public IJsonSerializer IgnoreAndPopulateDefaultsSerializer() =>
        Create(new SettingsBuilder().WithDefaultHandling(DefaultValueHandling.IgnoreAndPopulate), new StringEnumConverter());

    /// <summary>Every member written, names in camel case; enumerations as names. Backend bodies.</summary>
    public IJsonSerializer IncludeDefaultsCamelCasingSerializer() =>
        Create(
            new SettingsBuilder().WithDefaultHandling(DefaultValueHandling.Include).WithCamelCaseNamingStrategy(),
            new StringEnumConverter());

    /// <summary>Defaults left out and filled in, enumerations as numbers, indented. Level files and replays.</summary>
    public IJsonSerializer SwitcherSerializer() =>
        Create(new SettingsBuilder().WithDefaultHandling(DefaultValueHandling.IgnoreAndPopulate).WithIndentation());

    private LibraryJsonSerializer Create(SettingsBuilder builder, params JsonConverter[] converters) =>
        new(builder.Build(), converters, _loggerFactory);
}
