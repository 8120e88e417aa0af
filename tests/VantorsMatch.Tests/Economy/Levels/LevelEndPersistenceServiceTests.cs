/*
 * Runs the level-end persistence against one in-memory storage to check what a later app start
 * reports about an earlier one. Each Run builds a fresh set of events, collector, tracker and
 * service over the storage and logger of the test, so making a second Run plays the part of
 * restarting the app. The first run raises level events, and the next run's Initialize announces a
 * forced quit and tracks the stored record. The last test leaves the storage aside and drives the
 * rewards propagator directly through the board events.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage.Files;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Levels;

public sealed class LevelEndPersistenceServiceTests
{
    /// <summary>
    /// Compared by value in the assertions, since the next run gets its metadata back from storage
    /// and not as this instance.
    /// </summary>
    private static readonly LevelMetaData Level = new() { ProgressionId = 1, LevelOrdinal = 12, Version = 3, MappingId = 1 };

    /// <summary>
    /// Shared by the runs of one test; xUnit builds a new test class instance per test, so no
    /// record leaks into another.
    /// </summary>
    private readonly FileStorageService _storage = FileStorageService.StorageServiceForTesting("/data");
    private readonly RecordingLoggerFactory _logs = new();

    [Fact]
    public void ALevelTheAppNeverEndedIsReportedOnceAtTheNextStart()
    {
        var run = new Run(this);
        run.LevelEvents.LevelSelected(Level, 2, 1);
        run.LevelEvents.LevelStarted(Level, 1234, 10, 25, 4, "brick:10", SwitcherLevelDifficulty.Hard);

        // The order matters: the first restart consumes the record, so the second must find
        // nothing left.
        var next = new Run(this);
        var again = new Run(this);

        Assert.Equal([Level], next.ForcedQuits);
        var record = Assert.IsType<LevelEnd4>(Assert.Single(next.Tracker.Tracked));
        Assert.Equal(("level_end4", "Quit", 1234L, 12, 25, "brick:10"),
            (record.GetEventName(), record.LevelEndStatus, record.GameRoundId, record.LevelOrdinal, record.MovesLeft, record.Objective));
        Assert.False(_storage.HasKey(LevelEndPersistenceService.UNSENT_LEVEL_EVENTS_KEY));
        Assert.Empty(again.ForcedQuits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACompletedOrQuitLevelLeavesNothingToReportButAFailedOneDoes(bool completed)
    {
        var run = new Run(this);
        run.LevelEvents.LevelStarted(Level, 1, 10, 0, 4, string.Empty, SwitcherLevelDifficulty.Regular);
        if (completed)
        {
            run.Board.LevelCompleted(Level, 3, Array.Empty<IReward>(), SwitcherLevelDifficulty.Regular, string.Empty, 1, 0, 0, new Dictionary<SharedModel.Switcher.ComboType, int>());
        }
        else
        {
            // A failed level keeps its record, with status "Fail", whereas completion through the
            // board events removes it.
            run.LevelEvents.LevelFail(default);
        }

        var next = new Run(this);

        Assert.Equal(completed ? 0 : 1, next.ForcedQuits.Count);
        Assert.Equal(completed ? 0 : 1, next.Tracker.Tracked.Count);
        if (!completed)
        {
            Assert.Equal("Fail", ((LevelEnd4)next.Tracker.Tracked[0]).LevelEndStatus);
        }
    }

    [Fact]
    public void AnUnreadableRecordIsLoggedAndDeletedAfterTheForcedQuitWasAnnounced()
    {
        // JSON cut off after the key, so the record exists but cannot be parsed.
        _storage.Save(LevelEndPersistenceService.UNSENT_LEVEL_EVENTS_KEY, "{\"level_end_status\": ");

        var next = new Run(this);

        // With no readable record the announcement still comes, carrying default metadata, while
        // nothing is tracked.
        Assert.Equal([new LevelMetaData()], next.ForcedQuits);
        Assert.Empty(next.Tracker.Tracked);
        Assert.Single(_logs.Errors);
        Assert.False(_storage.HasKey(LevelEndPersistenceService.UNSENT_LEVEL_EVENTS_KEY));
    }

    [Fact]
    public void TheLastRewardsWaitForTheHubUntilALevelIsQuitOrFailed()
    {
        var board = new PublicBoardEventPropagator();
        var levelEvents = new LevelEvents();
        var propagator = new SwitcherRewardsPropagator(board, levelEvents);
        propagator.Start();
        var rewards = new List<IReward> { new CurrencyReward(CurrencyType.Gold, 25) };

        board.LevelCompleted(Level, 3, rewards, SwitcherLevelDifficulty.Regular, string.Empty, 1, 0, 0, new Dictionary<SharedModel.Switcher.ComboType, int>());
        // Emptying the caller's list shows that the propagator keeps its own copy of the rewards.
        rewards.Clear();
        Assert.Single(propagator.PostLevelRewards!);

        board.LevelQuit(Level, 3, 1, string.Empty, 2, 0, 0, new Dictionary<SharedModel.Switcher.ComboType, int>());
        Assert.Null(propagator.PostLevelRewards);
        propagator.Dispose();
    }

    private sealed class Run
    {
        public Run(LevelEndPersistenceServiceTests test)
        {
            var collector = new StartedLevelCollector(LevelEvents);
            var service = new LevelEndPersistenceService(test._storage, Board, LevelEvents, collector, Tracker, test._logs);
            // The handler must be attached before Initialize, which raises the event; attached
            // later, ForcedQuits would stay empty.
            service.OnPreviousForceQuitDetected += ForcedQuits.Add;
            service.Initialize();
        }

        /// <summary>
        /// Initialisers of these properties run before the constructor body, which is why the
        /// constructor can already pass them on.
        /// </summary>
        public LevelEvents LevelEvents { get; } = new();

        public PublicBoardEventPropagator Board { get; } = new();

        public RecordingTracker Tracker { get; } = new();

        public List<LevelMetaData> ForcedQuits { get; } = new();
    }
}
