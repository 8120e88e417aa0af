/*
 * Boots the full game twice over one device folder and judges it by the batches that reach the
 * loopback collector. Each boot swaps in two registrations: endpoints that point at the collector,
 * and tracker services that run on the manual clock. A test therefore drives the main loop with
 * RunUntil and moves the clock itself when it wants the session's timer to fire. What the second
 * boot knows about the first comes through the device folder.
 */
using Host.Container;
using Newtonsoft.Json.Linq;
using VantorsMatch.Analytics.CrashReports;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Analytics.Tracker;

/// <summary>The whole game on the headless host, reporting to a collector on this machine; the session's timer runs on a clock the test moves.</summary>
public sealed class CentralTrackerFlowTests : IDisposable
{
    private const string KEY = "test-collector-key";

    private readonly LocalBackendFake _backend = new();
    private readonly LoopbackCollector _collector = new();
    private readonly TemporaryFolder _device = new();
    /// <summary>
    /// Shared by both boots, so the second game starts at the time the first one reached.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_700_000_000));

    public void Dispose()
    {
        _collector.Dispose();
        _backend.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void ABootReportsTheOpeningAndTheTermsOnceUnderOneDeviceIdAndTheSignedInPlayer()
    {
        string deviceId;
        // The block disposes the first game before the second one boots over the same folder.
        using (var first = Boot())
        {
            first.RunUntil(() => Batches().Any(batch => Names(batch).Contains("tos_presented")));
            var opening = Batches().First(batch => Names(batch).Contains("app_open2"));
            // The boot signs the player in before it shows the terms, so the first batch already names the player.
            Assert.Equal(["app_version", "device_id", "source_id", "user_id", "session_id", "events"], opening.Properties().Select(p => p.Name));
            Assert.Equal("local-tracking", opening.Value<string>("user_id"));
            deviceId = opening.Value<string>("device_id")!;
            Assert.Matches("^[0-9a-f]{64}$", deviceId);
            // The same hash must reach the batches, the device id provider and the crash reports,
            // or a crash could not be matched to its events.
            Assert.Equal(deviceId, first.Container.Resolve<IDeviceIdProvider>().GetDeviceIdHashed());
            Assert.Equal(deviceId, first.Container.Resolve<CrashReportClient>().Attributes[CrashReportConfigurator.DEVICE_ATTRIBUTE]);
            var request = _collector.Requests.First(r => r.Method == "POST");
            Assert.Equal(("/events", KEY, "1000"), (request.Path, request.Headers["X-Api-Key"], request.Headers["X-Analytics-Id"]));

            // The rest goes at the session's tick.
            var sent = Batches().Count;
            // The count is taken before the clock moves, so the wait below ends only on a batch
            // sent afterwards. The 31 seconds lie just past the 30,000 ms that QueueUpdateMs
            // defaults to.
            _clock.Advance(TimeSpan.FromSeconds(31));
            first.RunUntil(() => Batches().Count > sent);
            Assert.Contains("tos_completed", Batches().SelectMany(Names));
            // The API key goes out in a header but must not show up in the host's log.
            Assert.DoesNotContain(first.Lines, line => line.Contains(KEY, StringComparison.Ordinal));
        }

        // A restart within the half hour: the same session goes on, and the terms are not reported again.
        var before = Batches().Count;
        using var second = Boot();
        _clock.Advance(TimeSpan.FromSeconds(31));
        second.RunUntil(() => Batches().Skip(before).Any(batch => Names(batch).Contains("app_open2")));
        // Covers the batches of both boots: the clock moved by about a minute in all, so one
        // session id must span them.
        Assert.Single(Batches().Select(batch => batch.Value<long>("session_id")).Distinct());
        var again = Batches().Skip(before).SelectMany(Names).ToList();
        Assert.DoesNotContain("tos_presented", again);
        Assert.DoesNotContain("tos_completed", again);
        Assert.All(Batches(), batch => Assert.Equal(deviceId, batch.Value<string>("device_id")));
    }

    private static IEnumerable<string> Names(JObject batch) => ((JArray)batch["events"]!).Select(e => e.Value<string>("name")!);

    /// <summary>
    /// Parses the collector's requests afresh on each call, so a RunUntil condition sees batches
    /// that arrived meanwhile. Requests other than POST are left out.
    /// </summary>
    private List<JObject> Batches() =>
        _collector.Requests.Where(r => r.Method == "POST").Select(r => JObject.Parse(r.Body)).ToList();

    private LocalGame Boot() => new LocalGame(_device.Path, _backend.BaseUri, builder =>
    {
        // Only the staging pair is filled in, so the test relies on the game running in the
        // staging environment.
        builder.RegisterInstance(new EnvironmentEndpoints { AnalyticsUrlStaging = _collector.BaseUrl, AnalyticsApiKeyStaging = KEY });
        builder.Register(resolver => new TrackerServices(_clock, new MultiLevelLog(resolver.Resolve<Host.Loop.MainLoop>().Log)), Lifetime.Singleton);
    }).Boot(GameStateId.Switcher);
}
