/*
 * Holds one assignment per test name in memory and mirrors the whole set into the synced save.
 * Initialize fills the set from the save, then from defaults for tests without an entry, and has
 * to run before GetTestCase, which looks names up in the configured tests. UpdateValues then walks
 * the configured tests: a debug override is taken as it stands, and otherwise the source recorded
 * in the current assignment picks the check that may replace it. Entering the hub starts the same
 * pass, limited by a minimum interval.
 */
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Foundation.AbTesting;

/// <summary>
/// Assigns the player to the cases of the A/B tests, keeps the assignments in the synced save and re-checks them
/// when the player enters the hub. Without a remote source every test keeps the defaults it was first given.
/// </summary>
public sealed class AbTestingService : IAbTestingService, IDisposable
{
    /// <summary>
    /// The comparison is strict: 599 seconds after the last pass an unforced one is skipped, at 600
    /// it runs.
    /// </summary>
    public const int MIN_FETCH_INTERVAL_SECONDS = 600;

    private readonly IAbTestConfigs abTestConfigs;
    private readonly IConfigurationService configurationService;
    private readonly Dictionary<string, AbTestConfig> configs = new(StringComparer.Ordinal);
    private readonly IDefaultConfigProvider defaultConfigProvider;
    private readonly IGameStateService gameStateService;
    private readonly ILogger logger;
    private readonly ISyncedStorage<AbTestSaveData> storage;
    /// <summary>
    /// Keyed by test name. It can also hold saved tests that are no longer configured; these are
    /// written back on each save but not re-checked.
    /// </summary>
    private readonly Dictionary<string, AbTestData> testDatas = new(StringComparer.Ordinal);
    private readonly ITimeProvider timeProvider;
    private readonly ITracker tracker;
    /// <summary>
    /// Unix seconds of the last pass that ran. It is not saved, so each new instance starts from 0.
    /// </summary>
    private long lastFetchTimestamp;

    public AbTestingService(
        IConfigurationService configurationService,
        IAbTestConfigs abTestConfigs,
        ILoggerFactory loggerFactory,
        IDefaultConfigProvider defaultConfigProvider,
        IGameStateService gameStateService,
        ITimeProvider timeProvider,
        ITracker tracker,
        ISyncedStorages syncedStorages)
    {
        this.configurationService = configurationService;
        this.abTestConfigs = abTestConfigs;
        this.defaultConfigProvider = defaultConfigProvider;
        this.gameStateService = gameStateService;
        this.timeProvider = timeProvider;
        this.tracker = tracker;
        storage = syncedStorages.AbTestSaveStorage;
        logger = loggerFactory.Create<AbTestingService>();
        gameStateService.GameStateEntered += OnGameStateEntered;
    }

    public void Initialize(bool updateValues)
    {
        configs.Clear();
        foreach (var config in abTestConfigs.Get())
        {
            configs[config.Name] = config;
            // The defaults must be registered before the loop below, which reads them back for
            // tests without a stored assignment.
            defaultConfigProvider.AddKey(config.RunningKey, false);
            defaultConfigProvider.AddKey(config.TestCaseKey, 0);
            defaultConfigProvider.AddKey(config.VersionKey, 0);
            logger.Info("AbTestConfig added: " + config);
        }

        // Saved assignments go in first, so a default can't displace one. If a name is stored
        // twice, the last entry counts.
        foreach (var stored in storage.GetOrDefault().TestDatas)
        {
            testDatas[stored.Name] = stored;
        }

        foreach (var config in configs.Values)
        {
            if (!testDatas.ContainsKey(config.Name))
            {
                // The source None marks the test as not yet assigned, which sends it to
                // AssignUnassigned on the next UpdateValues pass.
                testDatas[config.Name] = Read(config, defaultConfigProvider.GetValue, AbAssignmentSource.None);
            }
        }

        if (updateValues)
        {
            UpdateValues(true);
        }
    }

    public AbTestCaseResult<T> GetTestCase<T>(string testName)
        where T : struct, Enum
    {
        var config = configs[testName];
        // The type must match because the conversion below works on the bare number: 1 would turn
        // into Variation or A depending on T.
        if (config.TestCaseType != typeof(T))
        {
            throw new InvalidCastException("AbTest " + testName + " is configured with TestCase type " + config.TestCaseType.FullName);
        }

        // Enum.ToObject does not check that the number names a case, so callers may receive a
        // value outside the declared ones.
        return testDatas.TryGetValue(testName, out var data)
            ? new AbTestCaseResult<T>(data.Running, (T)Enum.ToObject(typeof(T), data.Value))
            : new AbTestCaseResult<T>(false, default);
    }

    public void UpdateValues(bool force)
    {
        var now = timeProvider.UnixTimestampUtc;
        if (!force && now - lastFetchTimestamp < MIN_FETCH_INTERVAL_SECONDS)
        {
            return;
        }

        // Set on forced passes too, so a forced update also postpones the next unforced one.
        lastFetchTimestamp = now;
        foreach (var config in configs.Values)
        {
            var configured = Read(config, configurationService.GetValue, null);
            if (configured.AssignmentSource == AbAssignmentSource.Override)
            {
                // An override replaces whatever was held, without an event. It is saved with the
                // source Override, so once the override disappears the switch below takes its
                // default branch.
                testDatas[config.Name] = configured;
                continue;
            }

            // Initialize gave every configured test an entry, so this lookup finds one.
            var local = testDatas[config.Name];
            switch (local.AssignmentSource)
            {
                case AbAssignmentSource.Local:
                    CheckLocallyAssigned(config, local);
                    break;
                case AbAssignmentSource.Remote:
                    CheckRemotelyAssigned(config, local);
                    break;
                default:
                    // Never assigned, or held by a debug override that is gone: start again from what is there now.
                    AssignUnassigned(config);
                    break;
            }
        }

        SaveAssignments();
    }

    public void TrackAbTestAsEnabled(string testName)
    {
        // A test that is unknown or not running is ignored rather than rejected, so callers need
        // not check first.
        if (!configs.ContainsKey(testName) || !testDatas.TryGetValue(testName, out var data) || !data.Running)
        {
            return;
        }

        var record = storage.GetOrDefault();
        if (record.HasBeenEnabled.Contains(testName))
        {
            return;
        }

        tracker.Track(new AbTestEnabled4(data.Name, data.Version, data.Value));
        record.HasBeenEnabled.Add(testName);
        // Stored before SaveAssignments, which fetches the record again and replaces only its
        // assignments.
        storage.Set(record);
        SaveAssignments();
    }

    /// <summary>
    /// Equality covers the time stamp and the source as well, so the same case and version alone do
    /// not make two assignments equal.
    /// </summary>
    public bool NewConfigValueIsSameAsLocal(AbTestData remote, AbTestData local) => remote.Equals(local);

    public AbTestSaveData GetAbTestSaveData() => storage.GetOrDefault();

    public AbTestData? GetAbTestData(string testName) => testDatas.GetValueOrDefault(testName);

    /// <summary>
    /// Ends the subscription made in the constructor, through which the game state service would
    /// otherwise keep this object reachable.
    /// </summary>
    public void Dispose() => gameStateService.GameStateEntered -= OnGameStateEntered;

    private void OnGameStateEntered(GameStateId gameStateId)
    {
        if (gameStateId == GameStateId.Hub)
        {
            UpdateValues(false);
        }
    }

    /// <summary>
    /// Takes the remote values only if all three keys come from the remote source; otherwise the
    /// defaults are stored as Local, and later passes go through CheckLocallyAssigned. An
    /// assignment event is sent for a remote test only if it runs.
    /// </summary>
    private void AssignUnassigned(AbTestConfig config)
    {
        if (configurationService.IsRemoteConfigAvailable())
        {
            var remote = Read(config, configurationService.GetValue, null);
            if (remote.AssignmentSource == AbAssignmentSource.Remote)
            {
                testDatas[config.Name] = remote;
                if (remote.Running)
                {
                    tracker.Track(new AbTestAssigned4(remote.Name, remote.Version, remote.Value));
                }

                return;
            }
        }

        testDatas[config.Name] = Read(config, defaultConfigProvider.GetValue, AbAssignmentSource.Local);
        logger.Info("Assigned Default A/B test values.");
        tracker.Track(new AbTestDefaultValueAssigned2(config.Name));
    }

    private void CheckLocallyAssigned(AbTestConfig config, AbTestData local)
    {
        if (!TryReadRemote(config, out var remote))
        {
            return;
        }

        // The version decides, not the case. Defaults are registered with version 0, so a running
        // remote test of version 1 takes over, while one of version 0 leaves the local assignment
        // in place. After a takeover the source is Remote and CheckRemotelyAssigned handles the
        // test.
        if (remote.Running && remote.Version != local.Version)
        {
            testDatas[config.Name] = remote;
        }
        else if (!remote.Running)
        {
            tracker.Track(new AbTestStopped4(local.Name, local.Version, local.Value));
        }
    }

    private void CheckRemotelyAssigned(AbTestConfig config, AbTestData local)
    {
        if (!TryReadRemote(config, out var remote))
        {
            return;
        }

        // A start, a new version or a new case each count as a new assignment. For example, going
        // from version 1 case 0 to version 1 case 1 is reported as assigned, with no stop event in
        // between.
        if (remote.Running && (!local.Running || remote.Version != local.Version || remote.Value != local.Value))
        {
            logger.Info("AbTest assigned: " + remote);
            tracker.Track(new AbTestAssigned4(remote.Name, remote.Version, remote.Value));
            RemoveFromHasBeenEnabled(config.Name);
        }
        else if (!remote.Running && local.Running)
        {
            logger.Info("AbTest stopped: " + remote);
            // Reports the local version and case, the ones the player had until now, not those of
            // the stopped remote test.
            tracker.Track(new AbTestStopped4(local.Name, local.Version, local.Value));
        }

        // The remote values are adopted even when no event was due, so the two stay in step.
        testDatas[config.Name] = remote;
    }

    /// <summary>
    /// Callers may use the result only on true. On false it is null or a reading not wholly remote,
    /// and both callers then leave the assignment as it was, so losing the remote source does not
    /// reset a player.
    /// </summary>
    private bool TryReadRemote(AbTestConfig config, out AbTestData remote)
    {
        remote = null!;
        if (!configurationService.IsRemoteConfigAvailable())
        {
            return false;
        }

        remote = Read(config, configurationService.GetValue, null);
        return remote.AssignmentSource == AbAssignmentSource.Remote;
    }

    // The first use of a new assignment is reported again.
    private void RemoveFromHasBeenEnabled(string testName)
    {
        var record = storage.GetOrDefault();
        foreach (var stored in record.TestDatas)
        {
            // Only a test already present in the saved assignments is cleared. The removal touches
            // the other list, so the enumeration stays valid.
            if (string.Equals(stored.Name, testName, StringComparison.Ordinal))
            {
                record.HasBeenEnabled.Remove(testName);
            }
        }

        storage.Set(record);
    }

    /// <summary>
    /// Rewrites the assignments as a whole from memory and leaves the list of reported tests alone.
    /// </summary>
    private void SaveAssignments()
    {
        var record = storage.GetOrDefault();
        record.TestDatas.Clear();
        record.TestDatas.AddRange(testDatas.Values);
        storage.Set(record);
    }

    /// <summary>
    /// Reads a test's three values through one source. A null source takes the source the values came from:
    /// a debug override if any of them is one, remote only when all three are.
    /// </summary>
    private AbTestData Read(AbTestConfig config, Func<string, IValue> getValue, AbAssignmentSource? source)
    {
        var running = getValue(config.RunningKey);
        var testCase = getValue(config.TestCaseKey);
        var version = getValue(config.VersionKey);
        var isRunning = running.AsBoolean();
        // A version that is not a number reads as 0. A case may also be a boolean, with true
        // giving 1, which is Variation in a two-way test. Numbers beyond the int range throw an
        // OverflowException instead of wrapping.
        return new AbTestData
        {
            Name = config.Name,
            Running = isRunning,
            Version = version.IsLong() ? checked((int)version.AsLong()) : 0,
            Value = testCase.IsLong() ? checked((int)testCase.AsLong()) : testCase.AsBoolean() ? 1 : 0,
            EnableTimeStamp = isRunning ? timeProvider.UnixTimestampUtc : null,
            AssignmentSource = source ?? CombinedSource(running.Source, testCase.Source, version.Source),
        };
    }

    private static AbAssignmentSource CombinedSource(AbAssignmentSource running, AbAssignmentSource testCase, AbAssignmentSource version)
    {
        // Override is tested first because one overridden key is enough: Remote, Override, Remote
        // gives Override, while Remote, Remote, Local gives Local.
        if (running == AbAssignmentSource.Override || testCase == AbAssignmentSource.Override || version == AbAssignmentSource.Override)
        {
            return AbAssignmentSource.Override;
        }

        return running == AbAssignmentSource.Remote && testCase == AbAssignmentSource.Remote && version == AbAssignmentSource.Remote
            ? AbAssignmentSource.Remote
            : AbAssignmentSource.Local;
    }
}
