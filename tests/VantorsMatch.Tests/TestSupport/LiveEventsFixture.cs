using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Randomness;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Economy.Time;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// What the live-event services stand on, each piece real where it can be: the scheduler over its factories and an
/// in-memory device storage, the feature gate over the real defaults and overrides, the board's public events and a
/// clock in whole seconds read in a zone the test picks (UTC by default). <see cref="NextRun"/> is the next start of
/// the app over the same device and save.
/// </summary>
internal sealed class LiveEventsFixture
{
    public LiveEventsFixture(TimeZoneInfo? zone = null)
        : this(zone ?? TimeZoneInfo.Utc, new InMemorySyncedStorages(), new InMemoryFileOperations(), new BackendFixture.StoppedClock(), new PlayerAtLevel())
    {
    }

    private LiveEventsFixture(TimeZoneInfo zone, InMemorySyncedStorages storages, InMemoryFileOperations files, BackendFixture.StoppedClock clock, PlayerAtLevel player)
    {
        Zone = zone;
        Files = files;
        Clock = clock;
        Dates = new DateTimeUtils(zone);
        Ab = new AbTestingFixture(storages);
        Ab.Player.GlobalOrdinalLevel = player.GlobalOrdinalLevel;
        Device = FileStorageService.StorageServiceForTesting("/device", files);
        Updater = new PeriodicUpdater(Logs);
        Scheduler = new TimeLimitedEventService(
            new TimeLimitedEventFactoryManager(Ab.Player, new FeatureUnlockLevels(Ab.Configuration), Clock), Device, Clock, Dates, Logs, Updater);
    }

    public TimeZoneInfo Zone { get; }

    public InMemoryFileOperations Files { get; }

    public BackendFixture.StoppedClock Clock { get; }

    public DateTimeUtils Dates { get; }

    public AbTestingFixture Ab { get; }

    public InMemorySyncedStorages Storages => Ab.Storages;

    public IFeatureAvailabilityService Features => Ab.Gate;

    public PlayerAtLevel Player => Ab.Player;

    public FileStorageService Device { get; }

    public RecordingLoggerFactory Logs { get; } = new();

    public PeriodicUpdater Updater { get; }

    public TimeLimitedEventService Scheduler { get; }

    public RecordingTracker Tracker { get; } = new();

    public PublicBoardEventPropagator Board { get; } = new();

    public LevelEvents LevelEvents { get; } = new();

    public ScriptedForceQuit ForceQuit { get; } = new();

    public RecordingRewardsApplier Rewards { get; } = new();

    public XorShiftRandomProvider Random { get; } = Seeded(7);

    public IProgressionIdProvider Progression { get; } = new MainProgression();

    public static XorShiftRandomProvider Seeded(int seed)
    {
        var random = new XorShiftRandomProvider();
        random.SetSeed(seed);
        return random;
    }

    /// <summary>The same device and save, the clock and the player's level as they are, and fresh services.</summary>
    public LiveEventsFixture NextRun() => new(Zone, Storages, Files, Clock, Player);

    /// <summary>Sets the clock to a wall-clock time of the zone.</summary>
    public void SetLocalTime(DateTime local) => Clock.UnixTimestampUtc = Dates.AsSecondsFromLocalDateTime(local);

    public DateTime LocalTime => Dates.AsLocalDateTime(Clock.UnixTimestampUtc);

    /// <summary>Runs the periodic updater for the seconds given, moving the clock a second at a time.</summary>
    public void RunSeconds(int seconds)
    {
        for (var second = 0; second < seconds; second++)
        {
            Clock.UnixTimestampUtc++;
            for (var step = 0; step < PeriodicUpdater.NUMBER_OF_UPDATE_SLOTS; step++)
            {
                Updater.FixedTick();
            }
        }
    }

    public void Win(int progressionId, SwitcherLevelDifficulty difficulty = SwitcherLevelDifficulty.Regular, long gameRoundId = 11) =>
        Board.LevelCompleted(Level(progressionId), 3, [], difficulty, string.Empty, gameRoundId, 1f, 0, new Dictionary<ComboType, int>());

    public void Fail(int progressionId, long gameRoundId = 12) =>
        LevelEvents.LevelFail(new LevelFailedEventArgs(Level(progressionId), 1, string.Empty, gameRoundId, 1f, 0, new Dictionary<ComboType, int>()));

    public void Quit(int progressionId, long gameRoundId = 13) =>
        Board.LevelQuit(Level(progressionId), 3, 1, string.Empty, gameRoundId, 1f, 0, new Dictionary<ComboType, int>());

    public void Destroy(SwitcherElementType type, int count) =>
        Board.TilesDestroyed(new Dictionary<SwitcherElementType, IReadOnlyList<Point>> { [type] = Enumerable.Repeat(new Point(0, 0), count).ToList() });

    public static LevelMetaData Level(int progressionId) => new() { ProgressionId = progressionId, LevelOrdinal = 4 };

    public List<T> TrackedOf<T>() => Tracker.Tracked.OfType<T>().ToList();

    internal sealed class ScriptedForceQuit : IPreviousForceQuitDetectionService
    {
        public event Action<LevelMetaData>? OnPreviousForceQuitDetected;

        public void Raise(int progressionId) => OnPreviousForceQuitDetected?.Invoke(Level(progressionId));
    }

    internal sealed class RecordingRewardsApplier : IRewardsApplier
    {
        public List<(IReadOnlyList<IReward> Rewards, GoldTransactionId Source)> Paid { get; } = new();

        public void HandleRewards(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId) => Paid.Add((rewards.ToList(), transactionId));

        public void HandleRewardsInSwitcher(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId) =>
            Paid.Add((rewards.ToList(), transactionId));
    }

    private sealed class MainProgression : IProgressionIdProvider
    {
        public int GetProgressionId() => (int)ProgressionId.Main;
    }
}
