using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using SharedModel.Json;
using VantorsMatch.Economy.Design;

namespace VantorsMatch.Ui.Common;

/// <summary>
/// Reads the shipped presentation data (quality levels, benchmark table, effect mappings): enumerations by name, no
/// member the record lacks; a file that cannot be used stops the start with an error naming it.
/// </summary>
public static class PresentationData
{
    public const string QUALITY_FOLDER = "Quality";
    public const string QUALITY_LEVEL_DETECTOR = "QualityLevelDetector.json";
    public const string BENCHMARK_DATA = "BenchmarkDataAsset.json";
    public const string EFFECTS_FOLDER = "Effects";
    public const string EFFECTS_MAPPING = "EffectsMappingSo.json";

    private static readonly JsonSerializerSettings Settings = BuildSettings();

    /// <summary>The record in that file under the shipped data folder.</summary>
    public static T Read<T>(string shippedDataPath, string folder, string file)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(shippedDataPath);
        var name = Path.Combine(folder, file);
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(shippedDataPath, name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new DesignDataException(name, string.Empty, "it cannot be read: " + exception.Message, exception);
        }
        return Parse<T>(name, text);
    }

    /// <summary>The record in the text; <paramref name="name"/> names the file in errors.</summary>
    public static T Parse<T>(string name, string text)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Settings)
                ?? throw new DesignDataException(name, string.Empty, "it holds no " + typeof(T).Name);
        }
        catch (JsonException exception)
        {
            throw new DesignDataException(name, string.Empty, exception.Message, exception);
        }
    }

    private static JsonSerializerSettings BuildSettings()
    {
        var settings = new SettingsBuilder().WithDefaultHandling(DefaultValueHandling.Include).Build();
        settings.MissingMemberHandling = MissingMemberHandling.Error;
        settings.ObjectCreationHandling = ObjectCreationHandling.Replace;
        settings.Converters.Add(new StringEnumConverter { AllowIntegerValues = false });
        return settings;
    }
}
