/*
 * Opens the tracker's session and then tracks the app's opening. Start picks the address, key and
 * log level by the current environment, hands them to the tracker together with the device's
 * universal parameters and a provider of life cycle records, and only then tracks the first
 * record.
 */
using Host.Container;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// Starts the analytics session once per start of the app, against the production collector in PROD and the staging
/// one everywhere else, and reports the app's opening with a description of the device.
/// </summary>
public sealed class SessionLogger : IStartable
{
    public const int ANALYTICS_ID = 1000;

    private readonly ITracker _tracker;
    private readonly EnvironmentService _environmentService;
    private readonly ISystemInfoProvider _systemInfoProvider;
    private readonly EnvironmentEndpoints _endpoints;

    public SessionLogger(ITracker tracker, EnvironmentService environmentService, ISystemInfoProvider systemInfoProvider, EnvironmentEndpoints endpoints)
    {
        _tracker = tracker;
        _environmentService = environmentService;
        _systemInfoProvider = systemInfoProvider;
        _endpoints = endpoints;
    }

    public void Start()
    {
        var graphicsDeviceName = _systemInfoProvider.GraphicsDeviceName;
        var graphicsDeviceVersion = _systemInfoProvider.GraphicsDeviceVersion;
        // The address and the key belong together, so both are chosen by the same test. An
        // environment other than PROD, even one added later, gets the staging pair.
        var url = IsProduction() ? _endpoints.AnalyticsUrlProd : _endpoints.AnalyticsUrlStaging;
        var eventKey = IsProduction() ? _endpoints.AnalyticsApiKeyProd : _endpoints.AnalyticsApiKeyStaging;
        var logLevel = IsProduction() ? TrackerLogLevel.WARNING : TrackerLogLevel.INFO;
        // The session takes the game's own records for focus gained, focus lost and closing from
        // this provider.
        var lifecycleEventProvider = new VantorsLifecycleEventProvider();
        var universalParameters = _tracker.GetUniversalParametersForThisDevice();
        // Has to come before the Track below, so that the opening is recorded within the session
        // started here.
        _tracker.StartTrackedSession(url, eventKey, ANALYTICS_ID, universalParameters, logLevel, lifecycleEventProvider);
        _tracker.Track(new AppOpen2(
            _systemInfoProvider.OsVersion, _systemInfoProvider.DeviceModel, _systemInfoProvider.DeviceLocale, graphicsDeviceName, graphicsDeviceVersion));
    }

    /// <summary>
    /// The qualified name keeps this type apart from System.Environment.
    /// </summary>
    private bool IsProduction() => _environmentService.GetCurrentEnvironment() == Foundation.Environments.Environment.PROD;
}
