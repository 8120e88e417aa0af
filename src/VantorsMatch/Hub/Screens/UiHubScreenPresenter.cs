using Host.Container;
using Host.Input;
using Host.Tasks;
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Events.Tournaments;
using VantorsMatch.Hub.Events.Tutorial;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.LiveEvents.Ui.DailyMissions;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The hub screen: footer badges, the build mode and its back button, travel between the player's worlds, the
/// end-of-content tournament button, and the arrival sequence that runs the due tutorials, the first story
/// conversation and, after an early won level, the next pre-game dialog, each in its popup-queue turn.
/// </summary>
public sealed class UiHubScreenPresenter : UiElementPresenter, IInitializable, IStartable, IDisposable
{
    public const float DAILY_MISSION_AUTO_OPEN_DELAY = 0.6f;
    public const int DAILY_MISSION_TUTORIAL_LEVEL = 5;
    public const float END_OF_CONTENT_TIMER_UPDATE_RATE = 1.0f;
    public const string FIRST_NARRATIVE_ID = "forest_0_0";

    /// <summary>The last level whose win opens the next pre-game dialog by itself.</summary>
    public const int AUTO_PRE_GAME_LAST_LEVEL = 9;

    private readonly UiHubScreenView _view;
    private readonly UiHubScreenParameters _parameters;
    private readonly IUiService _uiService;
    private readonly IQueueService _queue;
    private readonly HubEvents _hubEvents;
    private readonly HubScreenService _hubScreenService;
    private readonly LinearBuildService _linearBuild;
    private readonly HubCameraService _camera;
    private readonly NarrativeService _narrative;
    private readonly IHubFlyRewardService _flyRewards;
    private readonly PlayListener _playListener;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly IUserPreferences _userPreferences;
    private readonly ITutorialSaveService _tutorialSave;
    private readonly IInternetReachabilityService _reachability;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly TimeStringService _timeStrings;
    private readonly IPlayerDataService _playerData;
    private readonly IPlayerWalletService _wallet;
    private readonly ILifeManager _lifeManager;
    private readonly WorldProvider _worldProvider;
    private readonly IGameProgressionDataService _progression;
    private readonly IDailyMissionService _dailyMissions;
    private readonly IInputBlockerService _inputBlocker;
    private readonly InputSystem _input;
    private readonly ITournamentService _tournaments;
    private readonly DailyMissionsTutorial _dailyMissionsTutorial;
    private readonly MetaTutorial _metaTutorial;
    private readonly SkyTrialsTutorial _skyTrialsTutorial;
    private readonly OstrelsChallengeTutorial _ostrelsChallengeTutorial;
    private readonly ISkyTrialsService _skyTrials;
    private readonly IOstrelsChallengeService _ostrelsChallenge;
    private readonly IFeatureAvailabilityService _features;
    private readonly SideIconsPresenter _sideIcons;
    private readonly ITutorialUtils _tutorialUtils;
    private readonly ITracker _tracker;
    private readonly TransactionContextProvider _transactionContext;
    private readonly ILocalizationService _localization;
    private readonly TransitionService _transitions;
    private readonly HubScreenProvider _screenProvider;
    private readonly ILogger _logger;
    private readonly bool _dailyMissionFeatureAvailable;
    private readonly bool _endOfContentEnabledFeatureToggle;
    private readonly Action _refreshWorld;
    private readonly Action _perSecondUpdate;
    private readonly Action _onBuildClicked;
    private readonly Action _onBackClicked;
    private readonly Action _onEndOfContentClicked;
    private readonly Action _onMissionsClicked;
    private readonly Action _onMemoriesClicked;
    private readonly Action _onPreviousWorld;
    private readonly Action _onNextWorld;
    private readonly Action _onSubgridsInitialized;
    private readonly Action _onPregameDialogClosed;
    private readonly Action _onColorCubeClicked;
    private readonly DialogDelegate _onDialogClosed;
    private readonly Action<TournamentType> _onTournamentJoined;
    private readonly Action<Guid> _onTournamentRewardsClaimed;
    private readonly Action<Guid, int> _onPlayerRankUpdated;
    private readonly Action _onCompetitionsCollected;
    private readonly CancellationTokenSource _disposed = new();
    private bool _isBuildTutorialCompleted;
    private bool _isShowingFirstNarrative;
    private Competition? _tournamentDataData;
    private bool _shouldShowEndOfContentTimer;
    private bool _endOfContentHasEnded;
    private bool _hasEnteredEndOfContent;
    private float _endOfContentUpdateTimer;

    public UiHubScreenPresenter(
        UiHubScreenView view,
        UiHubScreenParameters parameters,
        IUiService uiService,
        IQueueService queue,
        HubEvents hubEvents,
        HubScreenService hubScreenService,
        LinearBuildService linearBuild,
        HubCameraService camera,
        NarrativeService narrative,
        IHubFlyRewardService flyRewards,
        PlayListener playListener,
        SharedUiEvents sharedUiEvents,
        IFeatureAvailabilityService features,
        IUserPreferences userPreferences,
        ITutorialSaveService tutorialSave,
        IInternetReachabilityService reachability,
        PeriodicUpdater periodicUpdater,
        TimeStringService timeStrings,
        IPlayerDataService playerData,
        IPlayerWalletService wallet,
        ILifeManager lifeManager,
        WorldProvider worldProvider,
        IGameProgressionDataService progression,
        IDailyMissionService dailyMissions,
        IInputBlockerService inputBlocker,
        InputSystem input,
        ITournamentService tournaments,
        DailyMissionsTutorial dailyMissionsTutorial,
        MetaTutorial metaTutorial,
        SkyTrialsTutorial skyTrialsTutorial,
        OstrelsChallengeTutorial ostrelsChallengeTutorial,
        ISkyTrialsService skyTrials,
        IOstrelsChallengeService ostrelsChallenge,
        SideIconsPresenter sideIcons,
        ITutorialUtils tutorialUtils,
        ITracker tracker,
        TransactionContextProvider transactionContext,
        ILocalizationService localization,
        TransitionService transitions,
        HubScreenProvider screenProvider,
        ILoggerFactory loggerFactory)
    {
        _view = view;
        _parameters = parameters;
        _uiService = uiService;
        _queue = queue;
        _hubEvents = hubEvents;
        _hubScreenService = hubScreenService;
        _linearBuild = linearBuild;
        _camera = camera;
        _narrative = narrative;
        _flyRewards = flyRewards;
        _playListener = playListener;
        _sharedUiEvents = sharedUiEvents;
        _userPreferences = userPreferences;
        _tutorialSave = tutorialSave;
        _reachability = reachability;
        _periodicUpdater = periodicUpdater;
        _timeStrings = timeStrings;
        _playerData = playerData;
        _wallet = wallet;
        _lifeManager = lifeManager;
        _worldProvider = worldProvider;
        _progression = progression;
        _dailyMissions = dailyMissions;
        _inputBlocker = inputBlocker;
        _input = input;
        _tournaments = tournaments;
        _dailyMissionsTutorial = dailyMissionsTutorial;
        _metaTutorial = metaTutorial;
        _skyTrialsTutorial = skyTrialsTutorial;
        _ostrelsChallengeTutorial = ostrelsChallengeTutorial;
        _skyTrials = skyTrials;
        _ostrelsChallenge = ostrelsChallenge;
        _features = features;
        _sideIcons = sideIcons;
        _tutorialUtils = tutorialUtils;
        _tracker = tracker;
        _transactionContext = transactionContext;
        _localization = localization;
        _transitions = transitions;
        _screenProvider = screenProvider;
        _logger = loggerFactory.Create<UiHubScreenPresenter>();
        _refreshWorld = RefreshWorld;
        _perSecondUpdate = PerSecondUpdate;
        _onBuildClicked = OnBuildButtonClicked;
        _onBackClicked = OnLinearBuildFlowBackButtonClicked;
        _onEndOfContentClicked = OnEndOfContentClicked;
        _onMissionsClicked = OnMissionsButtonClicked;
        _onMemoriesClicked = OnMemoriesButtonClicked;
        _onPreviousWorld = () => TravelTo(WorldAtStep(-1));
        _onNextWorld = () => TravelTo(WorldAtStep(1));
        _onSubgridsInitialized = OnSubgridsInitialized;
        _onPregameDialogClosed = OnPregameDialogClosed;
        _onColorCubeClicked = OnColorCubeClicked;
        _onDialogClosed = OnDialogClosed;
        _onTournamentJoined = OnTournamentJoined;
        _onTournamentRewardsClaimed = id => OnTournamentRewardsClaimed(id).Forget(_logger.Exception);
        _onPlayerRankUpdated = OnPlayerRankUpdated;
        _onCompetitionsCollected = OnCompetitionsCollectedFromBackend;

        _dailyMissionFeatureAvailable = features.IsFeatureAvailable(FeatureType.DailyMission);
        _endOfContentEnabledFeatureToggle = features.IsFeatureAvailable(FeatureType.EndOfContent);
        _view.SetBackButtonVisibility(false);
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Missions, false);
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Build, _linearBuild.CanAffordMoreNormalBuildings());
        SetMemoriesNotification(_userPreferences.GetVisitedWorlds());
        if (_dailyMissionFeatureAvailable)
        {
            if (ShouldShowDailyMissions())
            {
                AutoOpenMissionsPopUpAsync().Forget(_logger.Exception);
            }
            if (_dailyMissions.HasUnclaimedMissionRewards())
            {
                _view.SetAlertNotification(UiHubFooterButton.ButtonType.Missions, true);
            }
        }
        _hubEvents.OnHideStageUi();
        _view.SetBuildButtonEnabled(true);
        if (_view.GetEndOfContentPunchObjectAnimation() is { } punch)
        {
            _hubScreenService.SetEocPunchObjectAnimation(punch);
        }
    }

    /// <summary>True while the build mode is shown.</summary>
    public bool IsInBuildMode { get; set; }

    public GameStateId PreviousGameStateId => _parameters.PreviousGameStateId;

    /// <summary>The arrival sequence; done once every step has ended.</summary>
    public Task? Arrival { get; private set; }

    public void Initialize()
    {
        _view.OnMissionsButtonClicked += _onMissionsClicked;
        _view.OnMemoriesButtonClicked += _onMemoriesClicked;
        _view.OnBuildButtonClicked += _onBuildClicked;
        _view.OnLinearBuildFlowBackButtonClicked += _onBackClicked;
        _view.OnEndOfContentClicked += _onEndOfContentClicked;
        _view.PreviousWorldClicked += _onPreviousWorld;
        _view.NextWorldClicked += _onNextWorld;
        _uiService.DialogClosed += _onDialogClosed;
        _hubEvents.OnSubgridsInitialized += _onSubgridsInitialized;
        _hubEvents.OnTransitionToWorldFinished += _refreshWorld;
        _sharedUiEvents.OnPregameDialogClosed += _onPregameDialogClosed;
        _sharedUiEvents.OnColoredCubesInWorldClicked += _onColorCubeClicked;
        _tournaments.OnTournamentJoined += _onTournamentJoined;
        _tournaments.OnTournamentRewardsClaimed += _onTournamentRewardsClaimed;
        _tournaments.OnPlayerRankUpdated += _onPlayerRankUpdated;
        _tournaments.OnCompetitionsCollectedFromBackend += _onCompetitionsCollected;
        _periodicUpdater.Add(_perSecondUpdate, true);
        _screenProvider.Set(this);
    }

    public void Start()
    {
        RefreshWorld();
        Arrival = ArrivalSequenceAsync(_disposed.Token);
        Arrival.Forget(_logger.Exception);
    }

    public override void OnSelectedLocaleChanged() => RefreshWorld();

    public override void OnAfterTransitionIn()
    {
        if (PreviousGameStateId == GameStateId.Switcher)
        {
            _view.LevelCompleted();
        }
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_perSecondUpdate);
        _view.OnMissionsButtonClicked -= _onMissionsClicked;
        _view.OnMemoriesButtonClicked -= _onMemoriesClicked;
        _view.OnBuildButtonClicked -= _onBuildClicked;
        _view.OnLinearBuildFlowBackButtonClicked -= _onBackClicked;
        _view.OnEndOfContentClicked -= _onEndOfContentClicked;
        _view.PreviousWorldClicked -= _onPreviousWorld;
        _view.NextWorldClicked -= _onNextWorld;
        _uiService.DialogClosed -= _onDialogClosed;
        _hubEvents.OnSubgridsInitialized -= _onSubgridsInitialized;
        _hubEvents.OnTransitionToWorldFinished -= _refreshWorld;
        _sharedUiEvents.OnPregameDialogClosed -= _onPregameDialogClosed;
        _sharedUiEvents.OnColoredCubesInWorldClicked -= _onColorCubeClicked;
        _tournaments.OnTournamentJoined -= _onTournamentJoined;
        _tournaments.OnTournamentRewardsClaimed -= _onTournamentRewardsClaimed;
        _tournaments.OnPlayerRankUpdated -= _onPlayerRankUpdated;
        _tournaments.OnCompetitionsCollectedFromBackend -= _onCompetitionsCollected;
        _screenProvider.Clear(this);
        _disposed.Cancel();
        _disposed.Dispose();
    }

    /// <summary>The world the arrows lead to, a step along the player's worlds; none while there is no other.</summary>
    public IWorld? WorldAtStep(int step) =>
        PlayerWorlds.Step(PlayerWorlds.Unlocked(_progression, _playerData.GetBuildingData()), _worldProvider.CurrentWorld?.Id, step);

    public void SetBottomBarVisibility(bool visible, bool animate)
    {
        _view.SetBottomBarVisibility(visible, animate);
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Build, _linearBuild.CanAffordMoreNormalBuildings());
    }

    /// <summary>The build button, and a tap on a free plot's cubes: the build mode, or the first time its tutorial.</summary>
    public void OnBuildButtonClicked() => BuildButtonClickedAsync().Forget(_logger.Exception);

    public async Task BuildButtonClickedAsync()
    {
        if (_queue.IsProcessingQueues || _isShowingFirstNarrative || IsInBuildMode)
        {
            return;
        }
        var placed = HasPlacedBuilding();
        if (placed)
        {
            _isBuildTutorialCompleted = true;
        }
        else if (!_isBuildTutorialCompleted)
        {
            _tutorialUtils.HideEdgeEffects();
        }
        if (placed || _isBuildTutorialCompleted)
        {
            _tutorialSave.Complete(TutorialName.EnterWorldPlaceBuilding);
            await GoToBuildMode();
            return;
        }
        await ShowBuildTutorial();
    }

    public void OnColorCubeClicked() => OnBuildButtonClicked();

    public async Task ShowBuildTutorial()
    {
        await GoToBuildMode();
        _tutorialSave.Complete(TutorialName.EnterWorldPlaceBuilding);
        await _metaTutorial.StartTutorialAsync(TutorialName.EnterWorldPlaceBuilding, _disposed.Token);
        _isBuildTutorialCompleted = true;
    }

    public async Task GoToBuildMode()
    {
        IsInBuildMode = true;
        var isFirstEnter = !HasPlacedBuilding() && !_isBuildTutorialCompleted;
        HideDefaultUi();
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Build, false);
        var (progressionId, levelOrdinal) = _transactionContext.GetLevelOrdinalAndProgressionForOutOfSwitcherTracking();
        _tracker.Track(new EnteredBuildMode((int)(_worldProvider.CurrentWorld?.WorldIndex ?? 0), _wallet.ScrapBalance, _wallet.GoldBalance, _lifeManager.LifeCount,
            progressionId, levelOrdinal, isFirstEnter));
        _view.BuildModeEnabled();
        await ShowBuildUi();
    }

    public void HideBuildUi()
    {
        IsInBuildMode = false;
        _view.SetBackButtonVisibility(false);
        _linearBuild.HideAvailableBuildingUi();
        _hubEvents.OnHideStageUi();
        _camera.SetFieldOfViewMinMaxToDefault();
        RefreshWorld();
    }

    public void ShowBuildBackButton() => _view.SetBackButtonVisibility(true);

    public void HideBuildBackButton() => _view.SetBackButtonVisibility(false);

    public void ShowDefaultUi()
    {
        SetBottomBarVisibility(true, false);
        _view.SetBuildButtonEnabled(true);
        _sharedUiEvents.OnHubBuildMenuEnabled?.Invoke(false);
        RefreshWorld();
    }

    public void HideDefaultUi()
    {
        SetBottomBarVisibility(false, false);
        _view.SetBuildButtonEnabled(false);
        _sharedUiEvents.OnHubBuildMenuEnabled?.Invoke(true);
        RefreshWorld();
    }

    public void OnLinearBuildFlowBackButtonClicked()
    {
        _camera.StopZoomTween();
        HideBuildUi();
        ShowDefaultUi();
        _camera.SetAllowPlayerInput(true);
    }

    public void OnSubgridsInitialized()
    {
        if (_hubScreenService.ShouldOpenBuildMenuAfterTravel())
        {
            GoToBuildMode().Forget(_logger.Exception);
        }
        else
        {
            ShowDefaultUi();
        }
    }

    public void OnDialogClosed(IUiDialogHandle dialog)
    {
        if (!_uiService.TryGetCurrentDialog(out _) && _hubScreenService.ShouldOpenBuildMenuAfterDialogClose())
        {
            GoToBuildMode().Forget(_logger.Exception);
        }
    }

    public void OnPregameDialogClosed()
    {
        SetBottomBarVisibility(true, true);
        _camera.ReleaseControl();
    }

    public bool IsInEndOfContentMode() => _endOfContentEnabledFeatureToggle && _playerData.IsEndOfContent();

    public void SetupEndOfContent()
    {
        if (IsInEndOfContentMode())
        {
            if (!_userPreferences.GetEoCSentForVersion())
            {
                _tournaments.ReachedEndOfContent();
                _userPreferences.SetEoCSentForVersion(true);
            }
            if (_tournaments.CachedCompetitionsDictionary.Count > 0)
            {
                SetupEndOfContentUi();
            }
        }
        else
        {
            _view.SetEndOfContentButtonData(false, 0, false);
        }
        _playListener.Enable();
    }

    public void SetupEndOfContentUi()
    {
        var ended = _tournaments.GetEndedTournaments();
        if (ended.Count > 0)
        {
            _tournamentDataData = ended[0];
            _shouldShowEndOfContentTimer = true;
            _endOfContentHasEnded = true;
            _view.SetEndOfContentButtonData(true, _tournamentDataData.Leaderboard?.GetLocalPlayerRank() ?? 0, false);
            _view.SetEndOfContentTimer(true, string.Empty, true);
        }
        else if (_tournaments.CachedCompetitionsDictionary.Count > 0 && _tournaments.GetStartedTournamentData(TournamentType.EndOfContent) is { } started)
        {
            _tournamentDataData = started;
            if (started.Leaderboard is { } leaderboard)
            {
                _shouldShowEndOfContentTimer = true;
                _endOfContentHasEnded = false;
                _view.SetEndOfContentButtonData(true, leaderboard.GetLocalPlayerRank(), false);
                _view.SetEndOfContentTimer(true, RemainingTimeText(started), false);
            }
            else
            {
                _shouldShowEndOfContentTimer = false;
                _endOfContentHasEnded = false;
                _view.SetEndOfContentButtonData(true, 0, true);
                _view.SetEndOfContentTimer(false, string.Empty, false);
            }
        }
        else
        {
            _view.SetEndOfContentButtonData(false, 0, false);
        }
        _hasEnteredEndOfContent = _tournamentDataData?.Leaderboard != null;
    }

    /// <summary>Called once a second; the timer text is refreshed each time a full second has been counted.</summary>
    public void PerSecondUpdate() => UpdateEndOfContentTimer();

    public void OnEndOfContentClicked()
    {
        if (_hasEnteredEndOfContent)
        {
            ShowEndOfContentUi().Forget(_logger.Exception);
        }
        else if (_reachability.IsInternetReachable())
        {
            ShowEnterEndOfContentUi().Forget(_logger.Exception);
        }
        else
        {
            _uiService.ShowDialogAsync<UiNoInternetErrorDialog>().Forget(_logger.Exception);
        }
    }

    /// <summary>Whether the memories badge shows: a world of the main progression reached but not yet seen in the album.</summary>
    public void SetMemoriesNotification(List<string> visitedWorlds)
    {
        ArgumentNullException.ThrowIfNull(visitedWorlds);
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Memories, false);
        var building = _playerData.GetBuildingData();
        var worlds = _progression.GetWorldsInProgression(ProgressionId.Main);
        var on = false;
        if (visitedWorlds.Count == 0)
        {
            var appended = 0;
            foreach (var world in worlds)
            {
                if (building.GetWorld(world) != null)
                {
                    visitedWorlds.Add(world.Id);
                    appended++;
                }
            }
            _userPreferences.SetVisitedWorlds(visitedWorlds);
            on = appended < worlds.Count;
        }
        if (!on)
        {
            foreach (var world in worlds)
            {
                if (building.GetWorld(world) != null && !visitedWorlds.Contains(world.Id))
                {
                    on = true;
                    break;
                }
            }
        }
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Memories, on);
    }

    private async Task ArrivalSequenceAsync(CancellationToken cancellation)
    {
        SetupEndOfContent();
        _isBuildTutorialCompleted = _tutorialSave.IsCompleted(TutorialName.EnterWorldPlaceBuilding);
        if (_dailyMissions.HasCompletedAtLeastOneMission())
        {
            _tutorialSave.Complete(TutorialName.DailyMissions);
        }
        if (_dailyMissionFeatureAvailable && !_tutorialSave.IsCompleted(TutorialName.DailyMissions))
        {
            await InTurnAsync(QueuePriorityType.DailyMissionTutorial, async () =>
            {
                _tutorialSave.Complete(TutorialName.DailyMissions);
                await _dailyMissionsTutorial.StartTutorialAsync(TutorialName.DailyMissions, cancellation);
            });
            return;
        }
        if (!_tutorialSave.IsCompleted(TutorialName.SkyTrials) && _skyTrials.EventIsRunning() && !_skyTrials.HasEventStarted())
        {
            _tutorialSave.Complete(TutorialName.SkyTrials);
            await RunEventTutorialAsync(_skyTrialsTutorial.StartTutorialAsync(_sideIcons, cancellation));
        }
        if (!_tutorialSave.IsCompleted(TutorialName.OstrelsChallenge) && _ostrelsChallenge.IsEventRunning() && !_ostrelsChallenge.HasEventStarted()
            && _features.IsFeatureAvailable(FeatureType.OstrelsChallenge))
        {
            _tutorialSave.Complete(TutorialName.OstrelsChallenge);
            await RunEventTutorialAsync(_ostrelsChallengeTutorial.StartTutorialAsync(_sideIcons, cancellation));
        }
        if (!_tutorialSave.IsCompleted(TutorialName.EnterWorldNarrative))
        {
            await InTurnAsync(QueuePriorityType.BuildingNarrative, ShowFirstNarrativeAsync);
        }
        var level = _playerData.GetPlayerLevelData().GlobalOrdinalLevel;
        if (level != DAILY_MISSION_TUTORIAL_LEVEL && level <= AUTO_PRE_GAME_LAST_LEVEL && PreviousGameStateId == GameStateId.Switcher && _lifeManager.LifeCount >= 1)
        {
            await InTurnAsync(QueuePriorityType.AutoPreGamePopup, () =>
            {
                _sharedUiEvents.OnPlayButtonClicked?.Invoke(false);
                return Task.CompletedTask;
            });
        }
    }

    /// <summary>An event's tutorial that fails is logged and the arrival goes on: the first story must not hang on it.</summary>
    private async Task RunEventTutorialAsync(Task tutorial)
    {
        try
        {
            await tutorial;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Exception(exception);
        }
    }

    private async Task ShowFirstNarrativeAsync()
    {
        _isShowingFirstNarrative = true;
        try
        {
            _tutorialSave.Complete(TutorialName.EnterWorldNarrative);
            await _narrative.ShowNarrative(FIRST_NARRATIVE_ID, true);
        }
        finally
        {
            _isShowingFirstNarrative = false;
        }
    }

    /// <summary>Runs a step in its popup-queue turn and ends the turn however the step ends, or no later popup would show.</summary>
    private async Task InTurnAsync(QueuePriorityType priority, Func<Task> step)
    {
        var turn = await _queue.Queue((int)priority);
        try
        {
            await step();
        }
        finally
        {
            turn.TrySetResult();
        }
    }

    private bool HasPlacedBuilding() => _playerData.GetBuildingData().GetAllBuildingsPlaced(null).Count > 0;

    private async Task ShowBuildUi()
    {
        _view.SetBackButtonVisibility(true);
        try
        {
            await _linearBuild.ShowAvailableBuildings();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The build mode stays entered with its back button; only the stage UI is left out.
            _logger.Error("The build cards could not be shown: " + exception.Message);
            return;
        }
        _hubEvents.OnShowStageUi();
    }

    private void UpdateEndOfContentTimer()
    {
        // Fed once a second, so a call counts a whole second.
        _endOfContentUpdateTimer += 1f;
        if (_endOfContentUpdateTimer < END_OF_CONTENT_TIMER_UPDATE_RATE)
        {
            return;
        }
        var text = _shouldShowEndOfContentTimer && _tournamentDataData != null ? RemainingTimeText(_tournamentDataData) : string.Empty;
        _view.SetEndOfContentTimer(_shouldShowEndOfContentTimer, text, _endOfContentHasEnded);
        _endOfContentUpdateTimer = 0f;
    }

    private string RemainingTimeText(Competition competition) =>
        _timeStrings.GetTimeAsLocalizedStringEventFormat(_tournaments.GetRemainingTimeForTournament(competition.Tournament), true);

    private void OnTournamentJoined(TournamentType type)
    {
        if (type == TournamentType.EndOfContent)
        {
            SetupEndOfContent();
        }
    }

    private void OnPlayerRankUpdated(Guid tournamentId, int rank) => _view.UpdateEndOfContentButtonRankText(rank);

    private void OnCompetitionsCollectedFromBackend()
    {
        if (_view.GameObject != null && IsInEndOfContentMode())
        {
            SetupEndOfContentUi();
        }
    }

    private async Task OnTournamentRewardsClaimed(Guid tournamentId)
    {
        if (_tournamentDataData == null || _tournamentDataData.Tournament.TournamentId != tournamentId)
        {
            return;
        }
        if (_tournaments.GetStartedTournamentData(TournamentType.EndOfContent) is not { } started || started.Tournament.TournamentId != tournamentId)
        {
            return;
        }
        await _tournaments.GetAllTournamentData();
        SetupEndOfContent();
    }

    private async Task ShowEndOfContentUi()
    {
        var result = await _uiService.ShowDialogAsync<UiTournamentDialog, TournamentClaimResult?>(new UiTournamentDialogParameters(_tournamentDataData!));
        if (result is not { Claimed: true })
        {
            return;
        }
        await InTurnAsync(QueuePriorityType.TournamentRewardFly, () => _flyRewards.ShowRewardAnimation(result.Rewards, HubRewardFlyGoal.PlayButton));
    }

    private async Task ShowEnterEndOfContentUi()
    {
        if (_playListener.IsDisabled)
        {
            return;
        }
        _playListener.Disable();
        try
        {
            await _uiService.ShowDialogAsync<UiEnterTournamentDialog>();
        }
        finally
        {
            // Closed without a join, no join event enables it again: play would stay dead for the visit.
            _playListener.Enable();
        }
    }

    private void OnMissionsButtonClicked() => ShowDailyMissionsDialog().Forget(_logger.Exception);

    /// <summary>Dropped, not postponed, while a dialog is open or two fingers are down.</summary>
    private async Task ShowDailyMissionsDialog()
    {
        if (_uiService.TryGetCurrentDialog(out _) || _input.TouchCount >= 2)
        {
            return;
        }
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Missions, false);
        await _uiService.ShowDialogAsync<UiDailyMissionsDialog>();
    }

    // One automatic opening per missions' day (the stored flag), never on the day the missions are taught.
    private bool ShouldShowDailyMissions()
    {
        if (_playerData.GetPlayerLevelData().GlobalOrdinalLevel == DAILY_MISSION_TUTORIAL_LEVEL)
        {
            _userPreferences.SetDailyMissionAutoOpenStreakUpdated(true);
            return false;
        }
        if (_dailyMissions.GetEndTimestampSeconds() - _dailyMissions.GetCurrentTimestampSeconds() < 0)
        {
            _userPreferences.SetDailyMissionAutoOpenStreakUpdated(false);
        }
        return !_userPreferences.GetDailyMissionAutoOpenStreakUpdated();
    }

    private async Task AutoOpenMissionsPopUpAsync()
    {
        if (!_tutorialSave.IsCompleted(TutorialName.DailyMissions))
        {
            return;
        }
        var turn = await _queue.Queue((int)QueuePriorityType.DailyMissionsDialog);
        try
        {
            _inputBlocker.AddInputBlock(this);
            try
            {
                await HostTask.Delay(DAILY_MISSION_AUTO_OPEN_DELAY, _disposed.Token);
            }
            finally
            {
                _inputBlocker.RemoveInputBlock(this);
            }
            await ShowDailyMissionsDialog();
            _userPreferences.SetDailyMissionAutoOpenStreakUpdated(true);
        }
        finally
        {
            turn.TrySetResult();
        }
    }

    private void OnMemoriesButtonClicked() => ShowMemoriesAsync().Forget(_logger.Exception);

    private async Task ShowMemoriesAsync()
    {
        await _uiService.ShowDialogAsync<UiMemoriesDialog>();
        // The album was seen in this world: its badge waits for a world reached and not yet seen.
        if (_worldProvider.CurrentWorld is { } world)
        {
            SetMemoriesNotification(_userPreferences.SetVisitedWorld(world.Id));
        }
    }

    private void RefreshWorld()
    {
        var world = _worldProvider.CurrentWorld;
        _view.SetWorldName(world == null ? string.Empty : _localization.GetString(world.NameLocalizedStringData));
        _view.SetWorldBannerVisible(!IsInBuildMode);
        _view.SetTravelVisible(!IsInBuildMode && PlayerWorlds.Unlocked(_progression, _playerData.GetBuildingData()).Count > 1);
    }

    private void TravelTo(IWorld? world)
    {
        if (world != null && !IsInBuildMode)
        {
            _transitions.TransitionToWorld(world.Id).Forget(_logger.Exception);
        }
    }
}
