/*
 * Covers the runtime configuration from download to use. RuntimeConfigManager asks the collector
 * for a configuration newer than the stored stamp, saves it through FileSystemConfigStore, and
 * builds a TrackedSessionRuntimeConfig from the stored elements. The parsing tests skip the
 * network by saving a response directly with Apply, whereas the download tests queue answers on a
 * loopback collector. Managers made in one test share the folder, so what one stores the next one
 * reads.
 */
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Tracker;

public sealed class RuntimeConfigManagerTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly RecordingHostLog _output = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A trailing slash is not doubled, and a path such as /v2 is kept instead of being replaced by
    /// /events.
    /// </summary>
    [Theory]
    [InlineData("https://collector.test", "https://collector.test/events")]
    [InlineData("https://collector.test/", "https://collector.test/events")]
    [InlineData("https://collector.test/v2/", "https://collector.test/v2/events")]
    public void TheEventsEndpointIsTheBaseAddressJoinedWithEvents(string baseUrl, string expected)
    {
        Assert.Equal(expected, new TrackedSessionRuntimeConfig(baseUrl, "key").URL);
    }

    /// <summary>
    /// The running version is "1.0", set in Apply. Its own rate wins wherever it stands in the
    /// list, then "default", and with neither there is no entry at all. A blank event name is
    /// ignored, and rates are clamped to 0 through 1, so 7 becomes 1 and -0.5 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("[{\"appVersion\":\"default\",\"rate\":0.5},{\"appVersion\":\"1.0\",\"rate\":0.25}]", "e", 0.25f)]
    [InlineData("[{\"appVersion\":\"1.0\",\"rate\":0.25},{\"appVersion\":\"default\",\"rate\":0.5}]", "e", 0.25f)]
    [InlineData("[{\"appVersion\":\"0.9\",\"rate\":0.25},{\"appVersion\":\"default\",\"rate\":0.5}]", "e", 0.5f)]
    [InlineData("[{\"appVersion\":\"0.9\",\"rate\":0.25}]", "e", null)]
    [InlineData("[{\"appVersion\":\"1.0\",\"rate\":0.25}]", " ", null)]
    [InlineData("[{\"appVersion\":\"1.0\",\"rate\":7}]", "e", 1f)]
    [InlineData("[{\"appVersion\":\"1.0\",\"rate\":-0.5}]", "e", 0f)]
    public void ThrottlingTakesTheRunningVersionsRateElseTheDefault(string rates, string eventName, float? expected)
    {
        var config = Apply("{\"type\":\"EVENT_THROTTLING\",\"parameters\":{\"eventName\":\"" + eventName + "\",\"throttlingRates\":" + rates + "}}");

        // An absent entry is turned into null, so the cases can tell "no throttling rate" from a
        // rate of 0.
        Assert.Equal(expected, config.EventThrottlingRates.TryGetValue(eventName, out var rate) ? rate : null);
    }

    /// <summary>
    /// The first two cases show the defaults of the keys they omit: a wait of 1000 ms, 5 attempts
    /// and 3 failed batches. In the last, the wait is raised from -4 to 0 and both counts to 1, so
    /// at least one attempt remains.
    /// </summary>
    [Theory]
    [InlineData("{\"resend_initial_wait_time_ms\":250}", 250, 5, 3)]
    [InlineData("{\"resend_maximum_attempts\":2}", 1000, 2, 3)]
    [InlineData("{\"resend_initial_wait_time_ms\":-4,\"resend_maximum_attempts\":0,\"maximum_consecutive_failed_batches\":-1}", 0, 1, 1)]
    public void ARetryElementSetsWhatItGivesClampedAndAMissingKeyKeepsItsDefault(string parameters, int wait, int attempts, int batches)
    {
        var config = Apply("{\"type\":\"RETRY_CONFIGURATION\",\"parameters\":" + parameters + "}");

        Assert.Equal((wait, attempts, batches), (config.ResendInitialWaitTimeMs, config.ResendMaximumAttempts, config.MaximumConsecutiveFailedBatches));
        // A retry element has no say over the queue interval, which keeps its default.
        Assert.Equal(30000, config.QueueUpdateMs);
    }

    [Fact]
    public void UnknownTypesAreSkippedWithAWarningAndBadParametersLogAnError()
    {
        var config = Apply(
            "{\"type\":\"REDIRECT_CONFIGURATION\",\"parameters\":{}}",
            "{\"type\":\"retry_configuration\",\"parameters\":{\"resend_maximum_attempts\":9}}",
            "{\"type\":\"RETRY_CONFIGURATION\",\"parameters\":{\"resend_maximum_attempts\":\"many\"}}",
            "{\"type\":\"EVENT_THROTTLING\",\"parameters\":{\"eventName\":\"e\"}}");

        // Still the default: types are matched by case, so the 9 under the lower-case name is not
        // applied, and "many" is not a number.
        Assert.Equal(5, config.ResendMaximumAttempts);
        Assert.Empty(config.EventThrottlingRates);
        Assert.Equal(1, _output.Lines.Count(l => l == "[WARN] Unknown config found"));
        // A failing element is logged and passed over; parsing goes on with the next one and does
        // not throw.
        Assert.Equal(2, _output.Lines.Count(l => l.StartsWith("[ERROR] Failed to parse parameters {", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task ANewConfigurationIsStoredAppliedAndHandedOverAndItsStampAskedForNextTime()
    {
        using var collector = new LoopbackCollector();
        // Answers are used in the order they are queued: a new configuration for the first
        // request, then 204, which means nothing newer.
        collector.Answer(200, "{\"appAnalyticsId\":\"a\",\"updatedAt\":\"2024-05-01T10:00:00Z\",\"configs\":[{\"type\":\"RETRY_CONFIGURATION\",\"parameters\":{\"resend_initial_wait_time_ms\":7,\"resend_maximum_attempts\":2,\"maximum_consecutive_failed_batches\":1}}]}");
        collector.Answer(204);
        var manager = NewManager();
        TrackedSessionRuntimeConfig? handed = null;

        await manager.GetRuntimeConfigAsync(collector.BaseUrl, "secret-key", TrackerLogLevel.DEBUG, 1000, c => handed = c);

        var first = collector.Requests[0];
        // Nothing is stored yet, so the stamp parameter is sent empty.
        Assert.Equal(("GET", "/config?lastConfigUpdate="), (first.Method, first.Path));
        Assert.Equal("secret-key", first.Headers["X-Api-Key"]);
        Assert.Equal("1000", first.Headers["X-Analytics-Id"]);
        Assert.Equal(7, handed!.ResendInitialWaitTimeMs);
        // A separate manager sees the 2 attempts, so the configuration was written to disk and not
        // only handed to the callback.
        Assert.Equal(2, NewManager().GetRuntimeConfig(collector.BaseUrl, "k", TrackerLogLevel.DEBUG).ResendMaximumAttempts);

        handed = null;
        var later = NewManager();
        await later.GetRuntimeConfigAsync(collector.BaseUrl, "secret-key", TrackerLogLevel.DEBUG, 1000, c => handed = c);

        // The stamp is the updatedAt of the stored answer, sent back as the same text with its
        // colons escaped as %3A.
        Assert.Equal("/config?lastConfigUpdate=2024-05-01T10%3A00%3A00Z", collector.Requests[1].Path);
        // The callback is reserved for a new configuration, so a 204 must not invoke it, even with
        // the stored one.
        Assert.Null(handed);
        Assert.Contains("Config is up to date", _output.Lines);
        Assert.DoesNotContain(_output.Lines, l => l.Contains("secret-key", StringComparison.Ordinal));
    }

    /// <summary>
    /// The 200 case carries a broken body, which is handled like a failed request although the
    /// status is a success.
    /// </summary>
    [Theory]
    [InlineData(500, "[ERROR] Exception during API request: ")]
    [InlineData(202, "[WARN] Unhandled response code: 202")]
    [InlineData(200, "[ERROR] Exception during API request: ")]
    public async Task AnAnswerThatIsNotANewConfigurationChangesNothing(int status, string line)
    {
        using var collector = new LoopbackCollector();
        collector.Answer(status, status == 200 ? "{not json" : string.Empty);
        var called = false;

        await NewManager().GetRuntimeConfigAsync(collector.BaseUrl, "k", TrackerLogLevel.DEBUG, 1000, _ => called = true);

        Assert.False(called);
        Assert.Contains(_output.Lines, l => l.StartsWith(line, StringComparison.Ordinal));
        // A stamp saved without its configuration would claim a version that the device does not
        // have.
        Assert.False(File.Exists(Path.Combine(_folder.Path, "TLF", FileSystemConfigStore.LastUpdatedFilename)));
    }

    [Fact]
    public async Task AStampWithoutAStoredConfigurationIsNotSentAndADamagedCopyIsIgnored()
    {
        using var collector = new LoopbackCollector();
        collector.Answer(204);
        Directory.CreateDirectory(Path.Combine(_folder.Path, "TLF"));
        // Only the stamp exists. Sending it could bring the answer "up to date" and leave the
        // device without a configuration, so it must be held back.
        File.WriteAllText(Path.Combine(_folder.Path, "TLF", FileSystemConfigStore.LastUpdatedFilename), "stamp");

        await NewManager().GetRuntimeConfigAsync(collector.BaseUrl, "k", TrackerLogLevel.DEBUG, 1000, null);
        Assert.Equal("/config?lastConfigUpdate=", collector.Requests[0].Path);

        File.WriteAllText(Path.Combine(_folder.Path, "TLF", FileSystemConfigStore.ConfigFilename), "{broken");
        // The unreadable copy falls back to the defaults, hence 5 attempts, instead of throwing at
        // start.
        Assert.Equal(5, NewManager().GetRuntimeConfig(collector.BaseUrl, "k", TrackerLogLevel.DEBUG).ResendMaximumAttempts);
    }

    /// <summary>
    /// Makes a fresh store and manager on each call, so nothing carries over between them except
    /// the files.
    /// </summary>
    private RuntimeConfigManager NewManager()
    {
        var log = new MultiLevelLog(_output);
        return new RuntimeConfigManager(new FileSystemConfigStore(_folder.Path, log, TrackerLogLevel.DEBUG), log, "1.0");
    }

    /// <summary>
    /// Saves the elements as if they had been downloaded and reads them back through a manager, so
    /// a case covers storing as well as parsing. The running version "1.0" decides which throttling
    /// rates apply.
    /// </summary>
    private TrackedSessionRuntimeConfig Apply(params string[] elements)
    {
        var log = new MultiLevelLog(_output);
        var store = new FileSystemConfigStore(_folder.Path, log, TrackerLogLevel.DEBUG);
        store.SaveConfigs(Newtonsoft.Json.JsonConvert.DeserializeObject<ConfigResponse>("{\"updatedAt\":\"t\",\"configs\":[" + string.Join(',', elements) + "]}")!);
        return new RuntimeConfigManager(store, log, "1.0").GetRuntimeConfig("https://collector.test", "k", TrackerLogLevel.DEBUG);
    }
}
