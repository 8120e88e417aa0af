/*
 * Decides which case of each A/B test the player gets and reports the changes to the tracker.
 * Initialize loads the configured tests and the stored assignments, and must run before
 * UpdateValues, whose closing save replaces the stored list with what is in memory. UpdateValues
 * compares each held assignment with the values the configuration service gives now, and branches
 * on where the held one came from: override, remote, local or nowhere yet. GetTestCase and
 * GetAbTestData answer from memory only, so callers see a change after the next pass, which
 * entering the hub can start.
 */
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Synced;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Analytics.AbTesting;

/// <summary>
/// Assigns the player to the cases of the A/B tests, keeps the assignments in the synced save and re-checks them
/// when the player enters the hub. Without a remote source every test keeps the defaults it was first given.
/// </summary>
public sealed class AbTestingService : IAbTestingService, IDisposable
{
    /// <summary>
    /// Least number of seconds between two unforced passes of UpdateValues; a forced pass ignores
    /// it but still restarts the count.
    /// </summary>
    public const int MIN_FETCH_INTERVAL_SECONDS = 600;

    private readonly IAbTestConfigs _abTestConfigs;
    private readonly IConfigurationService _configurationService;
    /// <summary>
    /// The tests of this build by name. UpdateValues walks this dictionary, so a stored test that
    /// is no longer configured is left as it is.
    /// </summary>
    private readonly Dictionary<string, AbTestConfig> _configs = new(StringComparer.Ordinal);
    private readonly IDefaultConfigProvider _defaultConfigProvider;
    private readonly IGameStateService _gameStateService;
    private readonly ILogger _logger;
    private readonly ISyncedStorage<AbTestSaveData> _storage;
    /// <summary>
    /// The current assignment of each test by name. It can also hold stored tests without a config,
    /// and SaveAssignments writes those back too.
    /// </summary>
    private readonly Dictionary<string, AbTestData> _testDatas = new(StringComparer.Ordinal);
    private readonly ITimeProvider _timeProvider;
    private readonly ITracker _tracker;
    private long _lastFetchTimestamp;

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
        this._configurationService = configurationService;
        this._abTestConfigs = abTestConfigs;
        this._defaultConfigProvider = defaultConfigProvider;
        this._gameStateService = gameStateService;
        this._timeProvider = timeProvider;
        this._tracker = tracker;
        _storage = syncedStorages.AbTestSaveStorage;
        _logger = loggerFactory.Create<AbTestingService>();
        // The game state service holds this handler until Dispose removes it.
        gameStateService.GameStateEntered += OnGameStateEntered;
    }

    /// <summary>
    /// Fills memory in three steps whose order matters: configs with their default values, then
    /// stored assignments, then defaults for the tests the save did not know. Without updateValues
    /// nothing is compared with the configuration service and nothing is saved yet.
    /// </summary>
    public void Initialize(bool updateValues)
    {
        _configs.Clear();
        foreach (var config in _abTestConfigs.Get())
        {
            // A later config with the same name replaces an earlier one.
            _configs[config.Name] = config;
            // These defaults describe a test that is not running, with case 0 and version 0. They
            // are what Read finds when it goes through the default provider.
            _defaultConfigProvider.AddKey(config.RunningKey, false);
            _defaultConfigProvider.AddKey(config.TestCaseKey, 0);
            _defaultConfigProvider.AddKey(config.VersionKey, 0);
            _logger.Info("AbTestConfig added: " + config);
        }

        foreach (var stored in _storage.GetOrDefault().TestDatas)
        {
            _testDatas[stored.Name] = stored;
        }

        foreach (var config in _configs.Values)
        {
            if (!_testDatas.ContainsKey(config.Name))
            {
                // The source None marks the test as never assigned, so the first UpdateValues
                // sends it to AssignUnassigned instead of treating the defaults as a settled
                // choice.
                _testDatas[config.Name] = Read(config, _defaultConfigProvider.GetValue, AbAssignmentSource.None);
            }
        }

        if (updateValues)
        {
            UpdateValues(true);
        }
    }

    /// <summary>
    /// Gives the assigned case as the test's own enum. An unknown test name throws
    /// KeyNotFoundException, and an enum other than the configured one throws InvalidCastException.
    /// Enum.ToObject does not check that the number is a defined member, so a remote value of 7 in
    /// a three-member enum comes back as an unnamed 7.
    /// </summary>
    public AbTestCaseResult<T> GetTestCase<T>(string testName)
        where T : struct, Enum
    {
        var config = _configs[testName];
        if (config.TestCaseType != typeof(T))
        {
            throw new InvalidCastException("AbTest " + testName + " is configured with TestCase type " + config.TestCaseType.FullName);
        }

        return _testDatas.TryGetValue(testName, out var data)
            ? new AbTestCaseResult<T>(data.Running, (T)Enum.ToObject(typeof(T), data.Value))
            : new AbTestCaseResult<T>(false, default);
    }

    /// <summary>
    /// Runs one pass over the configured tests and saves the result once at the end. With a last
    /// pass at 1000, an unforced call at 1599 returns at once and one at 1600 goes through.
    /// </summary>
    public void UpdateValues(bool force)
    {
        var now = _timeProvider.UnixTimestampUtc;
        if (!force && now - _lastFetchTimestamp < MIN_FETCH_INTERVAL_SECONDS)
        {
            return;
        }

        _lastFetchTimestamp = now;
        foreach (var config in _configs.Values)
        {
            var configured = Read(config, _configurationService.GetValue, null);
            // An override wins over any held assignment and is taken without tracking. It is
            // tested first so that neither the local nor the remote rules see its values.
            if (configured.AssignmentSource == AbAssignmentSource.Override)
            {
                _testDatas[config.Name] = configured;
                continue;
            }

            // The entry is there because Initialize gave each configured test one.
            var local = _testDatas[config.Name];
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

    /// <summary>
    /// Reports the first use of a running test. The name is then remembered in the save, so later
    /// calls stay silent, also after a restart, until a changed remote assignment removes it again.
    /// An unknown or stopped test is ignored.
    /// </summary>
    public void TrackAbTestAsEnabled(string testName)
    {
        if (!_configs.ContainsKey(testName) || !_testDatas.TryGetValue(testName, out var data) || !data.Running)
        {
            return;
        }

        var record = _storage.GetOrDefault();
        if (record.HasBeenEnabled.Contains(testName))
        {
            return;
        }

        _tracker.Track(new AbTestEnabled4(data.Name, data.Version, data.Value));
        record.HasBeenEnabled.Add(testName);
        // Stored before SaveAssignments, which fetches the record again and must find the new name
        // in it.
        _storage.Set(record);
        SaveAssignments();
    }

    public bool NewConfigValueIsSameAsLocal(AbTestData remote, AbTestData local) => remote.Equals(local);

    public AbTestSaveData GetAbTestSaveData() => _storage.GetOrDefault();

    public AbTestData? GetAbTestData(string testName) => _testDatas.GetValueOrDefault(testName);

    public void Dispose() => _gameStateService.GameStateEntered -= OnGameStateEntered;

    private void OnGameStateEntered(GameStateId gameStateId)
    {
        if (gameStateId == GameStateId.Hub)
        {
            UpdateValues(false);
        }
    }

    /// <summary>
    /// Makes the first assignment: the remote values if all three are remote, otherwise the
    /// defaults, marked Local. A remote test that is not running is taken over as well, but without
    /// an assigned event.
    /// </summary>
    private void AssignUnassigned(AbTestConfig config)
    {
        if (_configurationService.IsRemoteConfigAvailable())
        {
            var remote = Read(config, _configurationService.GetValue, null);
            if (remote.AssignmentSource == AbAssignmentSource.Remote)
            {
                _testDatas[config.Name] = remote;
                if (remote.Running)
                {
                    _tracker.Track(new AbTestAssigned4(remote.Name, remote.Version, remote.Value));
                }

                return;
            }
        }

        _testDatas[config.Name] = Read(config, _defaultConfigProvider.GetValue, AbAssignmentSource.Local);
        _logger.Info("Assigned Default A/B test values.");
        _tracker.Track(new AbTestDefaultValueAssigned2(config.Name));
    }

    /// <summary>
    /// A player on local values moves to a running remote test only if its version differs. Local
    /// version 0 against remote version 1 is replaced and follows the remote rules from the next
    /// pass on; remote version 0 leaves the local values in place.
    /// </summary>
    private void CheckLocallyAssigned(AbTestConfig config, AbTestData local)
    {
        if (!TryReadRemote(config, out var remote))
        {
            return;
        }

        if (remote.Running && remote.Version != local.Version)
        {
            _testDatas[config.Name] = remote;
        }
        else if (!remote.Running)
        {
            _tracker.Track(new AbTestStopped4(local.Name, local.Version, local.Value));
        }
    }

    /// <summary>
    /// Follows the remote values of a test that was remotely assigned. If they cannot be read
    /// completely, the last assignment stays.
    /// </summary>
    private void CheckRemotelyAssigned(AbTestConfig config, AbTestData local)
    {
        if (!TryReadRemote(config, out var remote))
        {
            return;
        }

        // A test that starts running, or changes its version or case while running, counts as a
        // new assignment. Version 2 with case 1 becoming version 2 with case 0 is therefore
        // tracked again.
        if (remote.Running && (!local.Running || remote.Version != local.Version || remote.Value != local.Value))
        {
            _logger.Info("AbTest assigned: " + remote);
            _tracker.Track(new AbTestAssigned4(remote.Name, remote.Version, remote.Value));
            RemoveFromHasBeenEnabled(config.Name);
        }
        else if (!remote.Running && local.Running)
        {
            _logger.Info("AbTest stopped: " + remote);
            // Reports the held values, which are the ones the player actually had, so this must
            // come before the remote ones replace them.
            _tracker.Track(new AbTestStopped4(local.Name, local.Version, local.Value));
        }

        _testDatas[config.Name] = remote;
    }

    /// <summary>
    /// True only when remote config is available and all three values came from it. On false the
    /// caller must not use the out value, which may be null or a mix of sources.
    /// </summary>
    private bool TryReadRemote(AbTestConfig config, out AbTestData remote)
    {
        remote = null!;
        if (!_configurationService.IsRemoteConfigAvailable())
        {
            return false;
        }

        remote = Read(config, _configurationService.GetValue, null);
        return remote.AssignmentSource == AbAssignmentSource.Remote;
    }

    // The first use of a new assignment is reported again.
    private void RemoveFromHasBeenEnabled(string testName)
    {
        var record = _storage.GetOrDefault();
        foreach (var stored in record.TestDatas)
        {
            if (string.Equals(stored.Name, testName, StringComparison.Ordinal))
            {
                record.HasBeenEnabled.Remove(testName);
            }
        }

        _storage.Set(record);
    }

    /// <summary>
    /// Replaces the stored list with the assignments in memory and leaves HasBeenEnabled in the
    /// same record untouched.
    /// </summary>
    private void SaveAssignments()
    {
        var record = _storage.GetOrDefault();
        record.TestDatas.Clear();
        record.TestDatas.AddRange(_testDatas.Values);
        _storage.Set(record);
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
        // A case may be configured as a number or as a boolean: 2 gives 2, true gives 1 and false
        // gives 0. A version that is not a number counts as 0. A number beyond the int range
        // throws OverflowException instead of wrapping to another case.
        var isRunning = running.AsBoolean();
        return new AbTestData
        {
            Name = config.Name,
            Running = isRunning,
            Version = version.IsLong() ? checked((int)version.AsLong()) : 0,
            Value = testCase.IsLong() ? checked((int)testCase.AsLong()) : testCase.AsBoolean() ? 1 : 0,
            EnableTimeStamp = isRunning ? _timeProvider.UnixTimestampUtc : null,
            AssignmentSource = source ?? CombinedSource(running.Source, testCase.Source, version.Source),
        };
    }

    /// <summary>
    /// Remote, Remote, Local gives Local, so a half-configured remote test is not taken as remote.
    /// Override, Remote, Local gives Override.
    /// </summary>
    private static AbAssignmentSource CombinedSource(AbAssignmentSource running, AbAssignmentSource testCase, AbAssignmentSource version)
    {
        if (running == AbAssignmentSource.Override || testCase == AbAssignmentSource.Override || version == AbAssignmentSource.Override)
        {
            return AbAssignmentSource.Override;
        }

        return running == AbAssignmentSource.Remote && testCase == AbAssignmentSource.Remote && version == AbAssignmentSource.Remote
            ? AbAssignmentSource.Remote
            : AbAssignmentSource.Local;
    }
}
