using System.Globalization;
using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>Turns an element's parameters into its strategy's known record; a failure is logged and changes nothing.</summary>
internal static class ConfigParameters
{
    // Parameters come from the collector: they are read into the named record only, never into a type the text names.
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None });

    public static bool TryApply<T>(LiveConfig liveConfig, MultiLevelLog log, TrackerLogLevel logLevel, Action<T> apply)
        where T : class
    {
        try
        {
            var parameters = (liveConfig.Parameters ?? throw new JsonSerializationException("The element has no parameters.")).ToObject<T>(Serializer)
                ?? throw new JsonSerializationException("The parameters are empty.");
            apply(parameters);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException or NullReferenceException or FormatException or OverflowException)
        {
            var text = liveConfig.Parameters?.ToString(Formatting.None) ?? "null";
            log.Log(string.Format(CultureInfo.InvariantCulture, "Failed to parse parameters {0}: {1}", text, exception.Message), TrackerLogLevel.ERROR, logLevel);
            return false;
        }
    }
}
