using VantorsMatch.Foundation.Environments;

namespace VantorsMatch.Analytics.Events;

/// <summary>The collector's addresses and keys, the analytics id, and the table from event name to record.</summary>
public readonly struct EventDefinitionInfo
{
    public const int AnalyticsId = 1000;

    private static readonly Dictionary<string, Func<ITrackedEvent>> DeserializationTypeTable = new(StringComparer.Ordinal)
    {
        { AbTestAssigned4.EventName, static () => new AbTestAssigned4() },
        { AbTestEnabled4.EventName, static () => new AbTestEnabled4() },
        { AbTestStopped4.EventName, static () => new AbTestStopped4() },
        { AbTestDefaultValueAssigned2.EventName, static () => new AbTestDefaultValueAssigned2() },
        { PersonalizedAdsOptIn.EventName, static () => new PersonalizedAdsOptIn() },
        { EgpUsed3.EventName, static () => new EgpUsed3() },
    };

    public static string DefaultUrlDev => EnvironmentEndpoints.Default.AnalyticsUrlDev;

    public static string DefaultUrlProd => EnvironmentEndpoints.Default.AnalyticsUrlProd;

    public static string EventApiKeyDev => EnvironmentEndpoints.Default.AnalyticsApiKeyDev;

    public static string EventApiKeyProd => EnvironmentEndpoints.Default.AnalyticsApiKeyProd;

    /// <summary>
    /// Event name to an empty record of its class, for loading stored events. Only the records listed here can come
    /// back from stored text; any other name is read as an outdated record and no type is ever looked up by name.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<ITrackedEvent>> DeserializationTypes => DeserializationTypeTable;
}
