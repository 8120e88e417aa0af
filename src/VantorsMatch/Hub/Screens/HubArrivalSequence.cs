/*
 * Runs the hub's arrival steps strictly one after another, since RunAsync awaits each before it
 * looks at the next. Every popup step takes a turn in the shared queue, while the event tutorials
 * are awaited directly. The tutorial save decides which steps are still due, so most of this work
 * happens once per player. The only state that changes here is the flag for the first story
 * conversation, which the build button reads to ignore taps meanwhile.
 */
using SharedModel.Logging;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Events.Tutorial;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework.Queue;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Storage.Tutorials;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// What runs on arrival in the hub, each step in its popup-queue turn: the daily missions' tutorial (which ends the
/// arrival), the live events' tutorials, the first story conversation and, after an early won level, the next pre-game dialog.
/// </summary>
public sealed class HubArrivalSequence
{
    public const int DAILY_MISSION_TUTORIAL_LEVEL = HubMissionsButton.DAILY_MISSION_TUTORIAL_LEVEL;
    public const string FIRST_NARRATIVE_ID = "forest_0_0";

    /// <summary>The last level whose win opens the next pre-game dialog by itself.</summary>
    public const int AUTO_PRE_GAME_LAST_LEVEL = 9;

    private readonly IQueueService _queue;
    private readonly ITutorialSaveService _tutorialSave;
    private readonly IDailyMissionService _dailyMissions;
    private readonly DailyMissionsTutorial _dailyMissionsTutorial;
    private readonly HubEventTutorials _eventTutorials;
    private readonly NarrativeService _narrative;
    private readonly IPlayerDataService _playerData;
    private readonly ILifeManager _lifeManager;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly UiHubScreenParameters _parameters;
    private readonly bool _dailyMissionFeatureAvailable;

    public HubArrivalSequence(
        IQueueService queue,
        ITutorialSaveService tutorialSave,
        IDailyMissionService dailyMissions,
        IFeatureAvailabilityService features,
        DailyMissionsTutorial dailyMissionsTutorial,
        HubEventTutorials eventTutorials,
        NarrativeService narrative,
        IPlayerDataService playerData,
        ILifeManager lifeManager,
        SharedUiEvents sharedUiEvents,
        UiHubScreenParameters parameters)
    {
        _queue = queue;
        _tutorialSave = tutorialSave;
        _dailyMissions = dailyMissions;
        _dailyMissionsTutorial = dailyMissionsTutorial;
        _eventTutorials = eventTutorials;
        _narrative = narrative;
        _playerData = playerData;
        _lifeManager = lifeManager;
        _sharedUiEvents = sharedUiEvents;
        _parameters = parameters;
        // Read once at construction, so a feature that becomes available later in the visit does
        // not change this arrival.
        _dailyMissionFeatureAvailable = features.IsFeatureAvailable(FeatureType.DailyMission);
    }

    /// <summary>True while the first story conversation shows; the build button waits for its end.</summary>
    public bool IsShowingFirstNarrative { get; private set; }

    public async Task RunAsync(CancellationToken cancellation)
    {
        // A player who has already finished a mission needs no lesson, so the tutorial is marked
        // complete and the branch below is skipped.
        if (_dailyMissions.HasCompletedAtLeastOneMission())
        {
            _tutorialSave.Complete(TutorialName.DailyMissions);
        }
        if (_dailyMissionFeatureAvailable && !_tutorialSave.IsCompleted(TutorialName.DailyMissions))
        {
            await _queue.InTurnAsync(QueuePriorityType.DailyMissionTutorial, async () =>
            {
                // Saved before the tutorial starts, but only once the turn is granted: a tutorial
                // broken off midway does not come back, while one whose turn never came stays due.
                _tutorialSave.Complete(TutorialName.DailyMissions);
                await _dailyMissionsTutorial.StartTutorialAsync(TutorialName.DailyMissions, cancellation);
            });
            // Nothing else may follow this tutorial in the same visit; event tutorials, story and
            // pre-game dialog are judged afresh on the next arrival.
            return;
        }
        await _eventTutorials.RunDueAsync(cancellation);
        if (!_tutorialSave.IsCompleted(TutorialName.EnterWorldNarrative))
        {
            await _queue.InTurnAsync(QueuePriorityType.BuildingNarrative, ShowFirstNarrativeAsync);
        }
        var level = _playerData.GetPlayerLevelData().GlobalOrdinalLevel;
        // The limit is inclusive: level 9 still opens the dialog and level 10 does not. The daily
        // missions' level is left out even when it lies within the limit. At least one life is
        // needed, and the hub must have been entered from the Switcher state.
        if (level != DAILY_MISSION_TUTORIAL_LEVEL && level <= AUTO_PRE_GAME_LAST_LEVEL && _parameters.PreviousGameStateId == GameStateId.Switcher && _lifeManager.LifeCount >= 1)
        {
            await _queue.InTurnAsync(QueuePriorityType.AutoPreGamePopup, () =>
            {
                _sharedUiEvents.PlayButtonClicked(false);
                return Task.CompletedTask;
            });
        }
    }

    private async Task ShowFirstNarrativeAsync()
    {
        // Set before the first await, so a build tap during the conversation already sees it; the
        // finally block clears it even when the narrative fails, or the build button would stay
        // blocked.
        IsShowingFirstNarrative = true;
        try
        {
            _tutorialSave.Complete(TutorialName.EnterWorldNarrative);
            await _narrative.ShowNarrative(FIRST_NARRATIVE_ID, true);
        }
        finally
        {
            IsShowingFirstNarrative = false;
        }
    }
}
