using Host.Tasks;
using SharedModel.Rewards;
using Switcher.Engine.Objectives;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Player;
using SharedModel.Grid;
using SharedModel.Logging;
using Switcher.Engine;
using Switcher.Engine.Events;
using Switcher.Engine.Tiles;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Settings;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Ui.Common.Seamless;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// Stands between the engine and what the player sees and touches: each engine event of a tick becomes view calls
/// (tile ids, view positions, view types), HUD updates and public board events; the view's input becomes engine
/// input. One per board scope. Until the board screen has announced itself, HUD calls are skipped.
/// </summary>
public sealed partial class BoardPresenter : IBoardPresenter, IBoardCheats, IViewEventHandler, IDisposable
{
    /// <summary>The engine counts 60 ticks to the second; the view takes seconds.</summary>
    public const float SECONDS_PER_TICK = 1f / 60f;

    private readonly IBoardView _boardView;
    private readonly IArchetypeReader _archetypeReader;
    private readonly ViewPositionConverter _viewPositionConverter;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly SwitcherUiEvents _switcherUiEvents;
    private readonly ILogger _logger;
    private readonly UiPositionConverter _uiPositionConverter;
    private readonly PimbletFacialSettingsSo _pimbletFacialSettings;
    private readonly IBoardEventsInvoker _boardEventsInvoker;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly ILifeManager _lifeManager;
    private readonly ILevelObjectiveTracker _levelObjectiveTracker;
    private readonly ITournamentService _tournamentService;
    private readonly ITournamentSo _tournamentSo;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly IPlayerWalletService _wallet;
    private readonly IRewardsApplier _rewardsApplier;
    private readonly ITracker _tracker;
    private readonly IGameStateService _gameStateService;
    private readonly IPlayerDataService _playerDataService;
    private readonly WinRewardView _winRewardView;
    private readonly Action<IReward> _onWinRewardArrived;
    private readonly Action _onEgpUsed;
    private readonly Action _onAdEgpUsed;
    private readonly Action _onSkipWinRewards;
    private readonly Action _onSwitcherQuit;
    private readonly Action _onUseShuffleBooster;
    private readonly Action<UiDimmer, bool> _onCutoutAllCoordsRequested;
    private readonly Dictionary<SwitcherLevelObjectiveType, Queue<int>> _delayedSwitcherLevelObjectives = new();
    private readonly Dictionary<SwitcherLevelObjectiveType, Action> _objectiveArrivals = new();
    private readonly Dictionary<SwitcherLevelObjectiveType, SwitcherLevelObjective> _hudObjectives = new();
    private readonly List<TileViewPositionUpdateData> _tileViewPositionUpdateDatas = new();
    private readonly List<GridCubeTileRotationParams> _gridCubeRotations = new();
    private readonly Action<IUiSwitcherScreenPresenter> _onSwitcherUiCreated;
    private readonly Action _onSceneExitStarted;
    private BoardEvents? _events;
    private Board? _board;
    private IUiSwitcherScreenPresenter? _uiPresenter;
    private IUiSwitcherScreenPresenter? _pendingUiPresenter;
    private PimbletFacialBoardEventListener? _pimbletFacialBoardEventListener;
    private bool _forcedMove;
    private PointPair _forcedMoveCoords;
    private bool _introEnabled = true;
    private int _streakTier;
    private bool _disposed;

    public BoardPresenter(
        IBoardView boardView,
        IArchetypeReader archetypeReader,
        ViewPositionConverter viewPositionConverter,
        SharedUiEvents sharedUiEvents,
        SwitcherUiEvents switcherUiEvents,
        ILoggerFactory loggerFactory,
        UiPositionConverter uiPositionConverter,
        PimbletFacialSettingsSo pimbletFacialSettings,
        IBoardEventsInvoker boardEventsInvoker,
        GameSettingsManager gameSettingsManager,
        SwitcherBackground switcherBackground,
        BoardViewMask boardViewMask,
        SceneLoadingEvents sceneLoadingEvents,
        ISeamlessBackgroundService seamlessBackgroundService,
        ILifeManager lifeManager,
        ILevelObjectiveTracker levelObjectiveTracker,
        ITournamentService tournamentService,
        ITournamentSo tournamentSo,
        SelectedLevelService selectedLevelService,
        IPlayerWalletService wallet,
        IRewardsApplier rewardsApplier,
        ITracker tracker,
        IGameStateService gameStateService,
        IPlayerDataService playerDataService,
        WinRewardView winRewardView)
    {
        _lifeManager = lifeManager;
        _levelObjectiveTracker = levelObjectiveTracker;
        _tournamentService = tournamentService;
        _tournamentSo = tournamentSo;
        _selectedLevelService = selectedLevelService;
        _wallet = wallet;
        _rewardsApplier = rewardsApplier;
        _tracker = tracker;
        _gameStateService = gameStateService;
        _playerDataService = playerDataService;
        _winRewardView = winRewardView;
        _onWinRewardArrived = OnWinRewardArrived;
        _onEgpUsed = OnEgpUsed;
        _onAdEgpUsed = OnAdEgpUsed;
        _onSkipWinRewards = OnSkipWinRewards;
        _onSwitcherQuit = OnSwitcherQuit;
        _onUseShuffleBooster = OnUseShuffleBooster;
        _onCutoutAllCoordsRequested = OnCutoutAllCoordsRequested;
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _boardView = boardView ?? throw new ArgumentNullException(nameof(boardView));
        _archetypeReader = archetypeReader;
        _viewPositionConverter = viewPositionConverter;
        _sharedUiEvents = sharedUiEvents;
        _switcherUiEvents = switcherUiEvents;
        _uiPositionConverter = uiPositionConverter;
        _pimbletFacialSettings = pimbletFacialSettings;
        _boardEventsInvoker = boardEventsInvoker;
        _sceneLoadingEvents = sceneLoadingEvents;
        _logger = loggerFactory.Create<BoardPresenter>();
        _boardView.Init(this, viewPositionConverter, gameSettingsManager, switcherBackground, boardViewMask, seamlessBackgroundService);
        _onSwitcherUiCreated = OnSwitcherUiCreated;
        _onSceneExitStarted = OnSceneExitStarted;
        _switcherUiEvents.OnSwitcherUiCreated += _onSwitcherUiCreated;
        _sceneLoadingEvents.OnSceneExitStarted += _onSceneExitStarted;
        _sharedUiEvents.OnEgpUsed += _onEgpUsed;
        _sharedUiEvents.OnAdEgpUsed += _onAdEgpUsed;
        _sharedUiEvents.OnSkipWinRewards += _onSkipWinRewards;
        _sharedUiEvents.OnSwitcherQuit += _onSwitcherQuit;
        _sharedUiEvents.OnUseShuffleBooster += _onUseShuffleBooster;
        _sharedUiEvents.OnCutoutAllCoordsRequested += _onCutoutAllCoordsRequested;
        _engineHandlers = CreateEngineHandlers();
    }

    public ViewPositionConverter ViewPositionConverter => _viewPositionConverter;

    /// <summary>The loaded engine board; none before the level is loaded.</summary>
    public Board? Board => _board;

    /// <summary>The board screen's presenter once it has announced itself.</summary>
    public IUiSwitcherScreenPresenter? UiPresenter => _uiPresenter;

    public bool IsReadyToPlay() => _board != null && _uiPresenter != null && !_boardView.IsPlayingIntro;

    public void SetAutoHintsEnabled(bool enabled) => _boardView.SetAutoHintsEnabled(enabled);

    /// <summary>The only move a tutorial lets through (the one its hand shows), while it holds one.</summary>
    public PointPair? ForcedMove => _forcedMove ? _forcedMoveCoords : null;

    public void SetForcedMove(PointPair cells)
    {
        _forcedMoveCoords = cells;
        _forcedMove = true;
    }

    public void ClearForcedMove()
    {
        _forcedMove = false;
        _forcedMoveCoords = new PointPair(Point.zero, Point.zero);
    }

    public void SetIntroEnabled(bool enabled) => _introEnabled = enabled;

    public bool IntroEnabled => _introEnabled;

    public void SetStreakTier(int streakTier) => _streakTier = streakTier;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _pimbletFacialBoardEventListener?.Dispose();
        _pimbletFacialBoardEventListener = null;
        _switcherUiEvents.OnSwitcherUiCreated -= _onSwitcherUiCreated;
        _sceneLoadingEvents.OnSceneExitStarted -= _onSceneExitStarted;
        _sharedUiEvents.OnEgpUsed -= _onEgpUsed;
        _sharedUiEvents.OnAdEgpUsed -= _onAdEgpUsed;
        _sharedUiEvents.OnSkipWinRewards -= _onSkipWinRewards;
        _sharedUiEvents.OnSwitcherQuit -= _onSwitcherQuit;
        _sharedUiEvents.OnUseShuffleBooster -= _onUseShuffleBooster;
        _sharedUiEvents.OnCutoutAllCoordsRequested -= _onCutoutAllCoordsRequested;
        if (_events != null)
        {
            Unsubscribe(_events, _engineHandlers);
        }
    }

    // Not awaited: the slide runs on while the scene goes.
    private void OnSceneExitStarted() => _boardView.Hide().Forget();
}
