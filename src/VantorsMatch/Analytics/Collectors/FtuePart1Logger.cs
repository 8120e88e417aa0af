/*
 * Turns events of the level, its tutorial, its popups and the hub tutorial into steps of the first
 * funnel part. Initialize attaches the handlers and Dispose ends the subscriptions. Moments are
 * tracked in one call, while things the player has to do are started by one event and completed by
 * another, matched by step name. The level and popup handlers filter for main level 1, and the
 * narrative handlers depend on a flag that is set while the first narrative runs. The swipe and
 * building handlers take their events as they come, without a check of their own.
 */
using Host.Container;
using SharedModel.Levels;
using SharedModel.Logging;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Tutorials;
using static VantorsMatch.Analytics.Collectors.Ftue;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// The first part of the first-time funnel: main level 1 from its start to its win popup, the first narrative and
/// the hub tutorial's first building. Its start is also install attribution's tutorial start.
/// </summary>
public sealed class FtuePart1Logger : IInitializable, IDisposable
{
    /// <summary>
    /// Keeps the attach and detach actions together, so that Dispose needs no second list of
    /// events.
    /// </summary>
    private readonly EventSubscriptions _subscriptions = new();
    private readonly IFunnelStepTracker _stepTracker;
    private readonly LevelEvents _levelEvents;
    private readonly SwitcherTutorialEvents _switcherTutorialEvents;
    private readonly HomeTutorialEvents _homeTutorialEvents;
    private readonly PopUpEvents _popUpEvents;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly ILogger _logger;
    private readonly IAttributionService _attributionService;
    /// <summary>
    /// One delegate made in the constructor, so that attaching and detaching use the same instance.
    /// </summary>
    private readonly Action<LevelMetaData, long, int, int, int, string, SwitcherLevelDifficulty> _levelStarted;
    /// <summary>
    /// True between the start and the completion of the first narrative. Dialog events outside that
    /// span belong to other narratives and must not reach this funnel.
    /// </summary>
    private bool _firstNarrativeRunning;

    public FtuePart1Logger(
        IFunnelStepTracker stepTracker,
        LevelEvents levelEvents,
        SwitcherTutorialEvents switcherTutorialEvents,
        HomeTutorialEvents homeTutorialEvents,
        PopUpEvents popUpEvents,
        IPublicBoardEvents publicBoardEvents,
        ILoggerFactory loggerFactory,
        IAttributionService attributionService)
    {
        _stepTracker = stepTracker;
        _levelEvents = levelEvents;
        _switcherTutorialEvents = switcherTutorialEvents;
        _homeTutorialEvents = homeTutorialEvents;
        _popUpEvents = popUpEvents;
        _publicBoardEvents = publicBoardEvents;
        _logger = loggerFactory.Create<FtuePart1Logger>();
        _attributionService = attributionService;
        _levelStarted = OnLevelStarted;
    }

    public void Initialize()
    {
        // Each entry pairs an attach action with the detach action for the same event and handler.
        // When you add an event, name the same handler in both halves, or the detach would leave
        // it attached.
        _subscriptions.Add(() => _levelEvents.OnLevelStarted += _levelStarted, () => _levelEvents.OnLevelStarted -= _levelStarted);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelCompleted += OnLevelCompleted, () => _publicBoardEvents.OnLevelCompleted -= OnLevelCompleted);

        _subscriptions.Add(() => _switcherTutorialEvents.OnSwipeNextToElement1Started += OnFirstSwipeStarted, () => _switcherTutorialEvents.OnSwipeNextToElement1Started -= OnFirstSwipeStarted);
        // The completion event has another name than the start event above, yet both handlers work
        // on the same step, swipe_level_1.
        _subscriptions.Add(() => _switcherTutorialEvents.OnSwipeNextToCasetteCompleted += OnFirstSwipeCompleted, () => _switcherTutorialEvents.OnSwipeNextToCasetteCompleted -= OnFirstSwipeCompleted);
        _subscriptions.Add(() => _switcherTutorialEvents.OnSwipeOnElement2Started += OnSecondSwipeStarted, () => _switcherTutorialEvents.OnSwipeOnElement2Started -= OnSecondSwipeStarted);
        _subscriptions.Add(() => _switcherTutorialEvents.OnSwipeOnElement2Completed += OnSecondSwipeCompleted, () => _switcherTutorialEvents.OnSwipeOnElement2Completed -= OnSecondSwipeCompleted);

        _subscriptions.Add(() => _popUpEvents.OnLevelWinPopUpStarted += OnLevelWinPopUpStarted, () => _popUpEvents.OnLevelWinPopUpStarted -= OnLevelWinPopUpStarted);
        _subscriptions.Add(() => _popUpEvents.OnLevelWinPopUpCompleted += OnLevelWinPopUpCompleted, () => _popUpEvents.OnLevelWinPopUpCompleted -= OnLevelWinPopUpCompleted);

        _subscriptions.Add(() => _homeTutorialEvents.OnFirstNarrativeStarted += OnFirstNarrativeStarted, () => _homeTutorialEvents.OnFirstNarrativeStarted -= OnFirstNarrativeStarted);
        _subscriptions.Add(() => _homeTutorialEvents.OnFirstNarrativeCompleted += OnFirstNarrativeCompleted, () => _homeTutorialEvents.OnFirstNarrativeCompleted -= OnFirstNarrativeCompleted);
        _subscriptions.Add(() => _homeTutorialEvents.OnGoToLevel2Started += OnGoToLevel2Started, () => _homeTutorialEvents.OnGoToLevel2Started -= OnGoToLevel2Started);
        _subscriptions.Add(() => _homeTutorialEvents.OnGoToLevel2Completed += OnGoToLevel2Completed, () => _homeTutorialEvents.OnGoToLevel2Completed -= OnGoToLevel2Completed);
        _subscriptions.Add(() => _homeTutorialEvents.OnNarrativeStepStarted += OnNarrativeStepStarted, () => _homeTutorialEvents.OnNarrativeStepStarted -= OnNarrativeStepStarted);
        _subscriptions.Add(() => _homeTutorialEvents.OnNarrativeStepCompleted += OnNarrativeStepCompleted, () => _homeTutorialEvents.OnNarrativeStepCompleted -= OnNarrativeStepCompleted);
        _subscriptions.Add(() => _homeTutorialEvents.OnSkipNarrativeCompleted += OnSkipNarrativeCompleted, () => _homeTutorialEvents.OnSkipNarrativeCompleted -= OnSkipNarrativeCompleted);
        // The tap on the grid position and the build button, attached further down, share these
        // handlers, so either way into building drives the one enter_building step.
        _subscriptions.Add(() => _homeTutorialEvents.OnTapGridPositionStarted += OnEnterBuildingStarted, () => _homeTutorialEvents.OnTapGridPositionStarted -= OnEnterBuildingStarted);
        _subscriptions.Add(() => _homeTutorialEvents.OnTapGridPositionCompleted += OnEnterBuildingCompleted, () => _homeTutorialEvents.OnTapGridPositionCompleted -= OnEnterBuildingCompleted);
        _subscriptions.Add(() => _homeTutorialEvents.OnTapSetPieceInShopStarted += OnPickPieceStarted, () => _homeTutorialEvents.OnTapSetPieceInShopStarted -= OnPickPieceStarted);
        _subscriptions.Add(() => _homeTutorialEvents.OnTapSetPieceInShopCompleted += OnPickPieceCompleted, () => _homeTutorialEvents.OnTapSetPieceInShopCompleted -= OnPickPieceCompleted);
        _subscriptions.Add(() => _homeTutorialEvents.OnTapToConfirmWorldScoreStarted += OnFinishBuildingStarted, () => _homeTutorialEvents.OnTapToConfirmWorldScoreStarted -= OnFinishBuildingStarted);
        _subscriptions.Add(() => _homeTutorialEvents.OnTapToConfirmWorldScoreCompleted += OnFinishBuildingCompleted, () => _homeTutorialEvents.OnTapToConfirmWorldScoreCompleted -= OnFinishBuildingCompleted);
        _subscriptions.Add(() => _homeTutorialEvents.OnHomeTutorialStarted += OnHomeTutorialStarted, () => _homeTutorialEvents.OnHomeTutorialStarted -= OnHomeTutorialStarted);
        _subscriptions.Add(() => _homeTutorialEvents.OnHomeTutorialSkipped += OnHomeTutorialSkipped, () => _homeTutorialEvents.OnHomeTutorialSkipped -= OnHomeTutorialSkipped);
        _subscriptions.Add(() => _homeTutorialEvents.OnBuildButtonPressedStarted += OnEnterBuildingStarted, () => _homeTutorialEvents.OnBuildButtonPressedStarted -= OnEnterBuildingStarted);
        _subscriptions.Add(() => _homeTutorialEvents.OnBuildButtonPressedCompleted += OnEnterBuildingCompleted, () => _homeTutorialEvents.OnBuildButtonPressedCompleted -= OnEnterBuildingCompleted);
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
    }

    /// <summary>
    /// Both parts are needed, as an ordinal of 1 alone doesn't tell which progression the level
    /// belongs to.
    /// </summary>
    private static bool IsMainLevel1(LevelMetaData metaData) => metaData.ProgressionId == FtuePart2Logger.MAIN_PROGRESSION_ID && metaData.LevelOrdinal == 1;

    /// <summary>
    /// For a step that is over the moment it happens; no CompleteStep follows.
    /// </summary>
    private void Track(string stepName, int stepNumber) => _stepTracker.TrackStep(FUNNEL_PART_1, PART_1_VERSION, stepName, stepNumber);

    /// <summary>
    /// Opens a step that a later CompleteStep closes. That call passes the name alone, so it must
    /// be built exactly as it was here. Step numbers don't identify a step: 5 goes with both
    /// confirm_narrative_1 and enter_building.
    /// </summary>
    private void Start(string stepName, int stepNumber) => _stepTracker.StartStep(FUNNEL_PART_1, PART_1_VERSION, stepName, stepNumber);

    /// <summary>
    /// The handler needs metaData alone; the other parameters are there to fit the event's delegate
    /// type.
    /// </summary>
    private void OnLevelStarted(LevelMetaData metaData, long gameRoundId, int objectiveAmount, int startingMoves, int lifeCount, string objectives,
        SwitcherLevelDifficulty difficulty)
    {
        if (!IsMainLevel1(metaData))
        {
            return;
        }

        // The funnel's start is number 0 and the level start number 1, sent in that order from the
        // same event.
        Track(FTUE_FUNNEL_STARTED_STEP, 0);
        Track(Step.GetStartLevelStepName(1), 1);
        _attributionService.SendTutorialStartedEvent(TUTORIAL_ID, TUTORIAL_NAME);
        _logger.Debug("The first-time experience started");
    }

    private void OnLevelCompleted(LevelCompletedEventArgs args)
    {
        if (IsMainLevel1(args.MetaData))
        {
            // Number 3 follows the first swipe's 2 and comes before the win popup's 4.
            Track(Step.GetWinLevelStepName(1), 3);
        }
    }

    private void OnFirstSwipeStarted() => Start(Step.GetSwipeStepName(1), 2);

    private void OnFirstSwipeCompleted() => _stepTracker.CompleteStep(Step.GetSwipeStepName(1));

    /// <summary>
    /// The argument is the number put into the name, not a count of swipes: this one is sent as
    /// swipe_level_4 with step number 14.
    /// </summary>
    private void OnSecondSwipeStarted() => Start(Step.GetSwipeStepName(4), 14);

    private void OnSecondSwipeCompleted() => _stepTracker.CompleteStep(Step.GetSwipeStepName(4));

    private void OnLevelWinPopUpStarted(int progressionId, int levelOrdinal)
    {
        // The popup event brings bare ids instead of level metadata, so the test of IsMainLevel1
        // is repeated on them.
        if (progressionId == FtuePart2Logger.MAIN_PROGRESSION_ID && levelOrdinal == 1)
        {
            Start(Step.CLOSE_LEVEL_WIN_POPUP, 4);
        }
    }

    private void OnLevelWinPopUpCompleted(int progressionId, int levelOrdinal)
    {
        // The same condition as at the start, so that closing another level's win popup doesn't
        // complete a step that was never opened.
        if (progressionId == FtuePart2Logger.MAIN_PROGRESSION_ID && levelOrdinal == 1)
        {
            _stepTracker.CompleteStep(Step.CLOSE_LEVEL_WIN_POPUP);
        }
    }

    /// <summary>
    /// This event has to come before the narrative's first dialog, or that dialog's step is
    /// ignored.
    /// </summary>
    private void OnFirstNarrativeStarted() => _firstNarrativeRunning = true;

    /// <summary>
    /// A dialog or skip completion that arrives after this event is dropped, and its step stays
    /// uncompleted by this class.
    /// </summary>
    private void OnFirstNarrativeCompleted() => _firstNarrativeRunning = false;

    private void OnNarrativeStepStarted(int dialogIndex)
    {
        // A negative index is no dialog to confirm; without this test -1 would become
        // "confirm_narrative_0" with number 4, the number of the win popup step.
        if (dialogIndex < 0 || !_firstNarrativeRunning)
        {
            return;
        }

        if (dialogIndex == 0)
        {
            // Skipping is possible from the first dialog on, so its step opens once, there, and
            // stays open beside the confirmation steps. It is completed by an actual skip, not by
            // reading to the end.
            Start(Step.SKIP_NARRATIVE, 0);
        }

        // Name and number shift differently: dialog 0 is confirm_narrative_1 with number 5, and
        // dialog 2 is confirm_narrative_3 with number 7.
        Start(Step.GetNarrativeStep(dialogIndex), dialogIndex + 5);
    }

    private void OnNarrativeStepCompleted(int dialogIndex)
    {
        // Mirrors the test at the start of a dialog step, so a completion is passed on for the
        // same indexes that could open one.
        if (dialogIndex >= 0 && _firstNarrativeRunning)
        {
            _stepTracker.CompleteStep(Step.GetNarrativeStep(dialogIndex));
        }
    }

    private void OnSkipNarrativeCompleted()
    {
        // The skip event carries no index, so the flag alone tells that the first narrative was
        // skipped and not a later one.
        if (_firstNarrativeRunning)
        {
            _stepTracker.CompleteStep(Step.SKIP_NARRATIVE);
        }
    }

    private void OnHomeTutorialStarted(TutorialName tutorialName)
    {
        // Other hub tutorials raise this event too; the name picks the one that places the first
        // building.
        if (tutorialName == TutorialName.EnterWorldPlaceBuilding)
        {
            // Opened with the tutorial and completed if the player skips it, so a tutorial played
            // through leaves this step without a completion from here.
            Start(Step.SKIP_BUILDING, 0);
        }
    }

    private void OnHomeTutorialSkipped(TutorialName tutorialName)
    {
        if (tutorialName == TutorialName.EnterWorldPlaceBuilding)
        {
            _stepTracker.CompleteStep(Step.SKIP_BUILDING);
        }
    }

    /// <summary>
    /// The building steps run 5, 6 and 7, and the way to level 2 closes this part with 8.
    /// </summary>
    private void OnEnterBuildingStarted() => Start(Step.ENTER_BUILDING, 5);

    private void OnEnterBuildingCompleted() => _stepTracker.CompleteStep(Step.ENTER_BUILDING);

    private void OnPickPieceStarted() => Start(Step.PICK_PIECE, 6);

    private void OnPickPieceCompleted() => _stepTracker.CompleteStep(Step.PICK_PIECE);

    private void OnFinishBuildingStarted() => Start(Step.FINISH_BUILDING, 7);

    private void OnFinishBuildingCompleted() => _stepTracker.CompleteStep(Step.FINISH_BUILDING);

    private void OnGoToLevel2Started() => Start(Step.GO_TO_LEVEL_2, 8);

    private void OnGoToLevel2Completed() => _stepTracker.CompleteStep(Step.GO_TO_LEVEL_2);
}
