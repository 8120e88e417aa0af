/*
 * Drives a LevelAnalyticsCollector through the same event hubs the game raises and compares the
 * LevelStart2 and LevelEnd4 records that reach a RecordingTracker. A test normally calls Select,
 * then Start, then reports something on the board or the level events, because the start and end
 * records combine values from all of these steps. The clock, life cycle, wallet and booster
 * service are test doubles held in fields, and xUnit builds a new instance for each test, so no
 * counts carry over between tests.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.TopBar;

namespace VantorsMatch.Tests.Analytics.Collectors;

public sealed class LevelAnalyticsCollectorTests : IDisposable
{
    private static readonly LevelMetaData Level7 = new() { ProgressionId = 1, LevelOrdinal = 7, Version = 3, MappingId = 1 };

    private readonly RecordingTracker _tracker = new();
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly LevelEvents _levelEvents = new();
    private readonly PublicBoardEventPropagator _board = new();
    private readonly Boosters _boosters = new();
    private readonly ManualClock _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_700_000_000));
    private readonly ScriptedLifeCycle _lifeCycle = new();
    /// <summary>
    /// The balance of 120 comes back as the last value of the expected end records, which shows it
    /// is read from the wallet and not from an event.
    /// </summary>
    private readonly TopBarFixture.FakeWallet _wallet = new() { ScrapBalance = 120 };
    private readonly LevelAnalyticsCollector _collector;

    public LevelAnalyticsCollectorTests()
    {
        _collector = new LevelAnalyticsCollector(_tracker, _levelEvents, _board, _boosters, new DebugBreadcrumbService(_loggers), _lifeCycle, _wallet, _clock);
        _collector.Initialize();
    }

    /// <summary>
    /// Runs after each test, so each of them also checks that the collector lets go of its hubs. An
    /// event without handlers is null, hence the Assert.Null on the listeners.
    /// </summary>
    public void Dispose()
    {
        _collector.Dispose();
        Assert.Null(HubListeners.Of(_levelEvents, "OnLevelStarted"));
        Assert.False(_lifeCycle.HasListeners);
    }

    [Fact]
    public void AStartReportsTheSelectedPreGameBoostersAndTheLevelAndTheForcedQuitFormIsAQuitWithItsMovesAndZeros()
    {
        // Two of the three pre-game boosters are chosen and Bomb is left out, so the start record
        // must show true, false, true. The selection has to come before Start, which is when the
        // record is built.
        _boosters.Select(BoosterType.LineBlast, BoosterType.Vantors);
        Select(streak: 2, tier: 1);
        Start(moves: 25);
        _collector.UpdateCurrentProgressState(25);

        var start = Assert.IsType<LevelStart2>(Assert.Single(_tracker.Tracked));
        Assert.Equal(
            (1_700_000_100L, true, false, true, 7, 1, 3L, 1, "brick,20", 25, 4, 3),
            (start.GameRoundId, start.PreBoosterLineblastUsed, start.PreBoosterBombUsed, start.PreBoosterVantorsUsed, start.LevelOrdinal, start.ProgressionId,
                start.LevelVersion, start.MappingId, start.Objective, start.Moves, start.LifeCount, start.LevelType));
        // Asking for the forced-quit form does not need the level to end. It takes streak 2 and
        // tier 1 from the selection, 25 moves from the progress and 120 from the wallet, and
        // leaves counters, time and texts at zero or empty.
        var forced = _collector.GetLevelEnd4EventForForcedQuitTracking()!;
        Assert.Equal(
            new LevelEnd4("Quit", 1_700_000_100, 7, 1, 3, 1, 2, 1, 25, 0, 0, 0, 0, 0, string.Empty, 0, 0, 0, 0, 0, 0, 0f, 0, 0, string.Empty, 120),
            forced);
        Assert.Contains("[INFO] Breadcrumb: Level selected 1-7, version: 3, mappingId: 1 streak: 2 streakTier: 1", _loggers.Lines);
    }

    [Fact]
    public void ACompletedLevelCountsItsToolsSpecialsAndCombosAndReportsItsPlayTimeWithoutTheBackground()
    {
        Select(streak: 4, tier: 2);
        Start(moves: 20);
        for (var i = 0; i < 3; i++)
        {
            _board.BoosterUsed(BoosterType.Hammer, false);
        }

        // The tools and specials are used in unequal numbers (three hammers, one line blast, two
        // bombs, one snake), so counters that were swapped would mostly show in the expected
        // record.
        _board.BoosterUsed(BoosterType.LineBlast, false);
        _board.OnProcessSpecialCreated(SwitcherElementType.Bomb, new Point(1, 1));
        _board.OnProcessSpecialCreated(SwitcherElementType.VerticalSnake, new Point(2, 1));
        _board.OnProcessSpecialCreated(SwitcherElementType.Bomb, new Point(3, 1));
        _clock.Advance(2);
        // The 600 seconds between the two life cycle calls are background time, and no number in
        // the expected record contains them. Only 2 and 1.5 seconds are spent in the foreground.
        _lifeCycle.ToBackground();
        _clock.Advance(600);
        _lifeCycle.ToForeground();
        _clock.Advance(1.5);
        // The streak changes during the level; the record keeps the one of the selection.
        _levelEvents.LevelSelected(Level7, 9, 9);
        _board.LevelCompleted(Level7, 6, [], SwitcherLevelDifficulty.Hard, "brick,20,0", 1, 1.5f, 2,
            new Dictionary<ComboType, int> { [ComboType.BombBomb] = 2, [ComboType.VantorsSnake] = 1 });

        var end = _tracker.Tracked.OfType<LevelEnd4>().Single();
        // Streak and tier are 9 and 9, the values of the last LevelSelected call, not the 4 and 2
        // given before the start. The combo dictionary is flattened to name and count pairs, so
        // two BombBomb and one VantorsSnake become "BombBomb,2,VantorsSnake,1".
        Assert.Equal(
            new LevelEnd4("Complete", 1_700_000_100, 7, 1, 3, 1, 9, 9, 6, 0, 0, 0, 0, 3, "brick,20,0", 3, 1, 0, 2, 0, 0, 1.5f, 2, 3, "BombBomb,2,VantorsSnake,1", 120),
            end);
    }

    [Fact]
    public void AFailIsZeroMovesLeftAndAQuitTheQuitsMovesEachWithTheTimeToItsEnd()
    {
        Select(streak: 1, tier: 0);
        Start(moves: 20);
        _clock.Advance(2.5);
        _levelEvents.LevelFail(new LevelFailedEventArgs(Level7, 2, "brick,20,5", 1, 0.5f, 0, new Dictionary<ComboType, int>()));
        Select(streak: 0, tier: 0);
        Start(moves: 20);
        _clock.Advance(3.5);
        _board.LevelQuit(Level7, 11, 1, "brick,20,9", 1, 0f, 1, new Dictionary<ComboType, int>());

        var ends = _tracker.Tracked.OfType<LevelEnd4>().Select(e => (e.LevelEndStatus, e.MovesLeft, e.TimeElapsed, e.Objective, e.SpecialsCombined)).ToList();
        // Times are rounded with halves to the even second: 2.5 gives 2 and 3.5 gives 4. The
        // second level would show 6 if its start did not set the timer back. An empty combo
        // dictionary gives an empty text.
        Assert.Equal([("Fail", 0, 2, "brick,20,5", string.Empty), ("Quit", 11, 4, "brick,20,9", string.Empty)], ends);
    }

    [Fact]
    public void ReportsBeforeAnyStartOfTheRunCountNothingAndBuildNoEnd()
    {
        // Without a preceding LevelStarted there is no round to attach a count or an end to, so
        // both calls must pass without a record and the forced-quit form must be null.
        _board.BoosterUsed(BoosterType.Hammer, false);
        _board.LevelQuit(Level7, 11, 1, string.Empty, 1, 0f, 1, new Dictionary<ComboType, int>());

        Assert.Empty(_tracker.Tracked);
        Assert.Null(_collector.GetLevelEnd4EventForForcedQuitTracking());
    }

    private void Select(int streak, int tier) => _levelEvents.LevelSelected(Level7, streak, tier);

    /// <summary>
    /// The round id is 100 seconds ahead of the clock's starting time, so a record that took its id
    /// from the clock would not match.
    /// </summary>
    private void Start(int moves) => _levelEvents.LevelStarted(Level7, 1_700_000_100, 20, moves, 4, "brick,20", SwitcherLevelDifficulty.Hard);

    private sealed class Boosters : IBoosterService
    {
        private readonly Dictionary<BoosterType, Booster> _boosters = new();

        public void Select(params BoosterType[] types)
        {
            foreach (var type in types)
            {
                Get(type).Selected = true;
            }
        }

        public Booster? GetBooster(BoosterType boosterType) => Get(boosterType);

        public bool IsBoosterPregame(BoosterType boosterType) => boosterType is BoosterType.LineBlast or BoosterType.Bomb or BoosterType.Vantors;

        public void ConsumeBooster(BoosterType boosterType)
        {
        }

        public VantorsMatch.Foundation.Features.FeatureType GetFeatureType(BoosterType boosterType) => default;

        public IReadOnlyList<BoosterType> GetPregameBoosters() => [BoosterType.LineBlast, BoosterType.Bomb, BoosterType.Vantors];

        /// <summary>
        /// Reads the dictionary directly instead of calling Get, so a booster nobody asked for
        /// counts as unselected and is not created. The result keeps the order of
        /// GetPregameBoosters.
        /// </summary>
        public List<BoosterType> GetSelectedPregameBoosters() =>
            GetPregameBoosters().Where(type => _boosters.TryGetValue(type, out var booster) && booster.Selected).ToList();

        public void ResetSelections()
        {
        }

        public void ConsumeSelected()
        {
        }

        public global::Switcher.Engine.Boosters.PreGameData GetPreGameData() => global::Switcher.Engine.Boosters.PreGameData.NONE;

        /// <summary>
        /// Creates a booster on first request and returns the same object afterwards. Select
        /// depends on this, since the Selected flag lives on that object and would be lost with a
        /// new one per call.
        /// </summary>
        private Booster Get(BoosterType type)
        {
            if (!_boosters.TryGetValue(type, out var booster))
            {
                booster = new Booster(type, null, IsBoosterPregame(type), new FixedFeatures(), null!, new RecordingLoggerFactory().Create("Booster"));
                _boosters.Add(type, booster);
            }

            return booster;
        }
    }
}
