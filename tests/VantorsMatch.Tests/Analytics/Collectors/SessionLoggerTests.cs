/*
 * Starts a SessionLogger for each environment and checks the session it opens on the tracker and
 * the AppOpen2 record it sends. The fake device and the endpoints supply recognisable values, so
 * the assertions can tell which source each field came from.
 */
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Tests.TestSupport;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Analytics.Collectors;

public sealed class SessionLoggerTests
{
    private static readonly EnvironmentEndpoints Endpoints = new()
    {
        AnalyticsUrlProd = "https://prod.collector", AnalyticsApiKeyProd = "prod-key", AnalyticsUrlStaging = "https://staging.collector", AnalyticsApiKeyStaging = "staging-key",
    };

    /// <summary>
    /// Only PROD uses the production collector and logs from WARNING up. The other four
    /// environments share the staging address and key and log from INFO up.
    /// </summary>
    [Theory]
    [InlineData(Environment.PROD, "https://prod.collector", "prod-key", TrackerLogLevel.WARNING)]
    [InlineData(Environment.DEV, "https://staging.collector", "staging-key", TrackerLogLevel.INFO)]
    [InlineData(Environment.STAGE, "https://staging.collector", "staging-key", TrackerLogLevel.INFO)]
    [InlineData(Environment.EXPERIMENTAL, "https://staging.collector", "staging-key", TrackerLogLevel.INFO)]
    [InlineData(Environment.LOCAL, "https://staging.collector", "staging-key", TrackerLogLevel.INFO)]
    public void TheSessionStartsAgainstTheEnvironmentsCollectorAndTheOpeningDescribesTheDevice(Environment environment, string url, string key, TrackerLogLevel level)
    {
        var tracker = new RecordingTracker();

        new SessionLogger(tracker, FixedEnvironmentProvider.Service(environment), new Device(), Endpoints).Start();

        var session = Assert.Single(tracker.Sessions);
        Assert.Equal((url, key, 1000, level, tracker.Parameters), (session.Url, session.EventKey, session.AnalyticsId, session.LogLevel, session.Parameters));
        // The session is handed a provider and asks it for focus and close events later, so the
        // test calls it by hand to see which type each one makes.
        Assert.IsType<AppGainedFocus2>(session.Provider.FocusGainedEvent());
        Assert.IsType<AppLostFocus>(session.Provider.FocusLostEvent());
        Assert.IsType<AppClosed>(session.Provider.AppClosedEvent());
        Assert.Equal(new AppOpen2("Linux 6", "desktop", "de-DE", "llvmpipe", "4.5"), Assert.Single(tracker.Tracked));
    }

    /// <summary>
    /// Its values all differ, so a swapped field would fail the comparison. AppOpen2 takes OS
    /// version, model, locale, graphics name and graphics version, but not the app version or
    /// platform.
    /// </summary>
    private sealed class Device : ISystemInfoProvider
    {
        public string AppVersion => "1.0";

        public string OsVersion => "Linux 6";

        public string Platform => "Linux";

        public string DeviceModel => "desktop";

        public string DeviceLocale => "de-DE";

        public string GraphicsDeviceName => "llvmpipe";

        public string GraphicsDeviceVersion => "4.5";

        public bool IsEditor => false;
    }
}
