/*
 * Plays the first-time user flow through the event hubs and checks the funnel steps that the two
 * loggers report. Both loggers share one step tracker, whose timers follow a manual clock and the
 * scripted life cycle, so a step's duration is exactly the time the test lets pass in the
 * foreground. Attribution calls are written into the same tracker list as the funnel records, and
 * Reported turns that list into short texts, so one comparison covers steps, durations and order.
 */
using SharedModel.Levels;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Collectors;

/// <summary>The two first-time loggers over the real step tracker, its timers on a clock the test moves.</summary>
public sealed class FtueLoggersTests : IDisposable
{
    private readonly RecordingTracker _tracker = new();
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly ManualClock _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_700_000_000));
    private readonly ScriptedLifeCycle _lifeCycle = new();
    private readonly LevelEvents _levelEvents = new();
    private readonly SwitcherTutorialEvents _boardTutorials = new();
    private readonly HomeTutorialEvents _hubTutorials = new();
    private readonly PopUpEvents _popUps = new();
    private readonly PublicBoardEventPropagator _board = new();
    private readonly Attribution _attribution;
    private readonly FtuePart1Logger _part1;
    private readonly FtuePart2Logger _part2;

    public FtueLoggersTests()
    {
        // Must get the same tracker as the loggers; with a list of its own, the place of its
        // events among the steps would be lost.
        _attribution = new Attribution(_tracker);
        var steps = new FunnelStepTracker(_tracker, new FunnelTimeTracker(_lifeCycle, _loggers, _clock), _loggers);
        _part1 = new FtuePart1Logger(steps, _levelEvents, _boardTutorials, _hubTutorials, _popUps, _board, _loggers, _attribution);
        _part2 = new FtuePart2Logger(steps, _levelEvents, _board, _attribution);
        _part1.Initialize();
        _part2.Initialize();
    }

    public void Dispose()
    {
        _part1.Dispose();
        _part2.Dispose();
        // Runs after each test here, so a logger that leaves its handler on one of these two
        // events fails whichever test was running.
        Assert.Null(HubListeners.Of(_levelEvents, "OnLevelStarted"));
        Assert.Null(HubListeners.Of(_hubTutorials, "OnBuildButtonPressedStarted"));
    }

    /// <summary>
    /// Durations are whole seconds with halves going to the even number: 1.5 and 2.5 both give 2,
    /// 3.5 gives 4, and 0.4 gives 0. Steps that are a single moment, such as a level start or win,
    /// report 0.
    /// </summary>
    [Fact]
    public void MainLevelsOneToFourReportStepsZeroToSixteenAndTellAttributionAtTheStartAndTheEnd()
    {
        // Starting level 1 yields three entries at once: step 0, step 1 and the tutorial start for
        // attribution.
        Start(1);
        Timed(_boardTutorials.SwipeNextToElement1Started, _boardTutorials.SwipeNextToCasetteCompleted, 1.5);
        Complete(1);
        Timed(() => _popUps.LevelWinPopUpStarted(1, 1), () => _popUps.LevelWinPopUpCompleted(1, 1), 2.5);
        Timed(_hubTutorials.BuildButtonPressedStarted, _hubTutorials.BuildButtonPressedCompleted, 3.5);
        Timed(_hubTutorials.TapSetPieceInShopStarted, _hubTutorials.TapSetPieceInShopCompleted, 0.4);
        Timed(_hubTutorials.TapToConfirmWorldScoreStarted, _hubTutorials.TapToConfirmWorldScoreCompleted, 1);
        Timed(_hubTutorials.GoToLevel2Started, _hubTutorials.GoToLevel2Completed, 1);
        foreach (var ordinal in new[] { 2, 3, 4 })
        {
            Start(ordinal);
            // Of these three levels only the fourth has a swipe lesson, which has to fall between
            // its start and its win to come out as step 14.
            if (ordinal == 4)
            {
                Timed(_boardTutorials.SwipeOnElement2Started, _boardTutorials.SwipeOnElement2Completed, 1);
            }

            Complete(ordinal);
        }

        Assert.Equal(
            [
                "0 ftue_start 0", "1 start_level_1 0", "tutorial start", "2 swipe_level_1 2", "3 win_level_1 0", "4 close_level_win_popup 2",
                "5 enter_building 4", "6 pick_piece 0", "7 finish_building 1", "8 go_to_level_2 1", "9 start_level_2 0", "10 win_level_2 0",
                "11 start_level_3 0", "12 win_level_3 0", "13 start_level_4 0", "14 swipe_level_4 1", "15 win_level_4 0", "16 ftue_complete 0",
                "tutorial completion",
            ],
            Reported());
        Assert.All(_tracker.Tracked.OfType<Funnel>(), funnel => Assert.Equal(4, funnel.FunnelVersion));
        // The step numbers run on across both funnels: 14 still belongs to part 1, and 16 to part
        // 2.
        Assert.Equal("FTUE part 2", _tracker.Tracked.OfType<Funnel>().Single(f => f.StepNumber == 16).FunnelName);
        Assert.Equal("FTUE part 1", _tracker.Tracked.OfType<Funnel>().Single(f => f.StepNumber == 14).FunnelName);
    }

    /// <summary>
    /// Ordinals 4 and 1 would be reported in progression 1, so it is the progression that silences
    /// them here. The popup calls use progression 1 but level 2, and only level 1 has a popup step.
    /// </summary>
    [Fact]
    public void ChallengeLevelsAndTheWinPopupAfterLevelTwoReportNothing()
    {
        Start(4, progressionId: 9004);
        Complete(4, progressionId: 9004);
        Start(1, progressionId: 9000);
        _popUps.LevelWinPopUpStarted(1, 2);
        _popUps.LevelWinPopUpCompleted(1, 2);

        Assert.Empty(_tracker.Tracked);
    }

    [Fact]
    public void TheFirstNarrativesStepsAndItsSkipAreTimedOnlyWhileItRunsAndTimeInTheBackgroundIsLeftOut()
    {
        _hubTutorials.NarrativeStepStarted(0);
        _hubTutorials.FirstNarrativeStarted();
        _hubTutorials.NarrativeStepStarted(-1);
        _hubTutorials.NarrativeStepStarted(0);
        _clock.Advance(1);
        _lifeCycle.ToBackground();
        // These 60 seconds pass in the background and must not count: the confirmed step reports 1
        // + 1 = 2 seconds, and so does the skip, which is timed from the start of the narrative.
        _clock.Advance(60);
        _lifeCycle.ToForeground();
        _clock.Advance(1);
        _hubTutorials.NarrativeStepCompleted(0);
        _hubTutorials.NarrativeStepStarted(3);
        _hubTutorials.SkipNarrativeCompleted();
        _hubTutorials.FirstNarrativeCompleted();
        // The narrative has ended by now, so this second skip adds no record.
        _hubTutorials.SkipNarrativeCompleted();
        _hubTutorials.HomeTutorialStarted(TutorialName.EnterWorldPlaceBuilding);
        _hubTutorials.HomeTutorialSkipped(TutorialName.EnterWorldPlaceBuilding);

        Assert.Equal(["5 confirm_narrative_1 2", "0 skip_narrative 2", "0 skip_building 0"], Reported());
    }

    [Fact]
    public void AStepStartedTwiceOnlyWarnsAndItsSecondCompletionReportsAgain()
    {
        _popUps.LevelWinPopUpStarted(1, 1);
        _clock.Advance(2);
        // The running timer is kept and only a warning is logged. Had the second start reset it,
        // the step would report 0 seconds instead of 2.
        _popUps.LevelWinPopUpStarted(1, 1);
        _popUps.LevelWinPopUpCompleted(1, 1);
        // A step can be completed again after it was reported, and it repeats the same duration of
        // 2 seconds.
        _popUps.LevelWinPopUpCompleted(1, 1);
        // This step was never started, so it leaves no record.
        _hubTutorials.TapSetPieceInShopCompleted();

        Assert.Equal(["4 close_level_win_popup 2", "4 close_level_win_popup 2"], Reported());
        Assert.Contains(_loggers.Lines, line => line.Contains("Step with key close_level_win_popup already exists!", StringComparison.Ordinal));
        Assert.Contains(_loggers.Lines, line => line.Contains("You need to call StartTimer before calling StopTimer!", StringComparison.Ordinal));
    }

    /// <summary>
    /// A funnel record becomes number, name and seconds, as in "4 close_level_win_popup 2".
    /// Anything else is cast to Marker, so an unexpected kind of record throws instead of passing
    /// unnoticed.
    /// </summary>
    private List<string> Reported() => _tracker.Tracked
        .Select(record => record is Funnel f ? f.StepNumber + " " + f.StepName + " " + f.DurationSeconds : ((Marker)record).Text).ToList();

    /// <summary>
    /// The clock moves only between the two calls, so the step lasts exactly the given seconds and
    /// nothing leaks into the next one.
    /// </summary>
    private void Timed(Action start, Action complete, double seconds)
    {
        start();
        _clock.Advance(seconds);
        complete();
    }

    private void Start(int ordinal, int progressionId = 1) =>
        _levelEvents.LevelStarted(Level(ordinal, progressionId), 1, 10, 20, 5, "brick,10", SwitcherLevelDifficulty.Regular);

    /// <summary>
    /// Completions reach the loggers through the board propagator, while starts come from
    /// LevelEvents; the loggers need both sources.
    /// </summary>
    private void Complete(int ordinal, int progressionId = 1) =>
        _board.LevelCompleted(Level(ordinal, progressionId), 3, [], SwitcherLevelDifficulty.Regular, string.Empty, 1, 0f, 0, new Dictionary<ComboType, int>());

    private static LevelMetaData Level(int ordinal, int progressionId) => new() { ProgressionId = progressionId, LevelOrdinal = ordinal };

    /// <summary>Attribution's tutorial events, written into the tracker's list so their order against the steps shows.</summary>
    private sealed class Attribution(RecordingTracker tracker) : IAttributionService
    {
        public void SendTutorialStartedEvent(string tutorialId, string tutorialName) => tracker.Track(new Marker("tutorial start", tutorialId, tutorialName));

        public void SendTutorialCompletedEvent(string tutorialId, string tutorialName) => tracker.Track(new Marker("tutorial completion", tutorialId, tutorialName));

        public void Initialize()
        {
        }

        public string StartSdk() => string.Empty;

        public void StopSdk()
        {
        }

        public void DisableSharing()
        {
        }

        public void EnableSharing()
        {
        }

        public void SendPurchaseEvent(string isoCurrencyCode, decimal price, string productId)
        {
        }

        public void CheckRetentionEventTrigger()
        {
        }

        public void SendRegistrationEvent(string method)
        {
        }

        public void SendAdRevenueEvent(AdEgpUsedEventArgs eventArgs)
        {
        }

        public void SendWorldCompleteEvent(int completedWorldIndex)
        {
        }
    }

    private sealed record Marker : MemberlessRecord
    {
        public Marker(string text, string tutorialId, string tutorialName)
        {
            // Checked while the marker is built, so a wrong id or name fails at the attribution
            // call itself and the texts in the list need not carry them.
            Assert.Equal(("0", "ftue"), (tutorialId, tutorialName));
            Text = text;
        }

        public string Text { get; }

        public override string GetEventName() => Text;
    }
}
