using Host.Tasks;
using Switcher.Engine.Objectives;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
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
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views;
using SharedModel.Switcher;
using Switcher.Engine.Replays;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Seamless;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// Stands between the engine and what the player sees and touches: each engine event of a tick becomes view calls
/// (tile ids, view positions, view types), HUD updates and public board events; the view's input becomes engine
/// input. One per board scope. Until the board screen has announced itself, HUD calls are skipped.
/// </summary>
public sealed partial class BoardPresenter : IBoardPresenter, IViewEventHandler, IDisposable
{
    /// <summary>The engine counts 60 ticks to the second; the view takes seconds.</summary>
    public const float SECONDS_PER_TICK = 1f / 60f;

    private readonly IBoardView _boardView;
    private readonly IArchetypeReader _archetypeReader;
    private readonly ViewPositionConverter _viewPositionConverter;
    private readonly BoosterToolEvents _boosterToolEvents;
    private readonly SwitcherUiEvents _switcherUiEvents;
    private readonly ILogger _logger;
    private readonly UiPositionConverter _uiPositionConverter;
    private readonly PimbletFacialSettingsSo _pimbletFacialSettings;
    private readonly IBoardEventsInvoker _boardEventsInvoker;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly BoardLevelEnd _levelEnd;
    private readonly BoardBoosters _boosters;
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
    private bool _isPlayingReplay;

    public BoardPresenter(
        IBoardView boardView,
        IArchetypeReader archetypeReader,
        ViewPositionConverter viewPositionConverter,
        BoosterToolEvents boosterToolEvents,
        SwitcherUiEvents switcherUiEvents,
        ILoggerFactory loggerFactory,
        UiPositionConverter uiPositionConverter,
        PimbletFacialSettingsSo pimbletFacialSettings,
        IBoardEventsInvoker boardEventsInvoker,
        SceneLoadingEvents sceneLoadingEvents,
        BoardLevelEnd levelEnd,
        BoardBoosters boosters)
    {
        _levelEnd = levelEnd ?? throw new ArgumentNullException(nameof(levelEnd));
        _boosters = boosters ?? throw new ArgumentNullException(nameof(boosters));
        _onCutoutAllCoordsRequested = OnCutoutAllCoordsRequested;
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _boardView = boardView ?? throw new ArgumentNullException(nameof(boardView));
        _archetypeReader = archetypeReader;
        _viewPositionConverter = viewPositionConverter;
        _boosterToolEvents = boosterToolEvents;
        _switcherUiEvents = switcherUiEvents;
        _uiPositionConverter = uiPositionConverter;
        _pimbletFacialSettings = pimbletFacialSettings;
        _boardEventsInvoker = boardEventsInvoker;
        _sceneLoadingEvents = sceneLoadingEvents;
        _logger = loggerFactory.Create<BoardPresenter>();
        _boardView.Init(this, viewPositionConverter);
        _onSwitcherUiCreated = OnSwitcherUiCreated;
        _onSceneExitStarted = OnSceneExitStarted;
        _switcherUiEvents.OnSwitcherUiCreated += _onSwitcherUiCreated;
        _sceneLoadingEvents.OnSceneExitStarted += _onSceneExitStarted;
        _levelEnd.Bind(this);
        _boosters.Bind(this);
        _boosterToolEvents.OnCutoutAllCoordsRequested += _onCutoutAllCoordsRequested;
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

    /// <summary>The streak tier the level was started with, for the extra-moves offer.</summary>
    internal int StreakTier => _streakTier;

    /// <summary>The level's end, for its flows; the debug console's cheats reach it too.</summary>
    public BoardLevelEnd LevelEnd => _levelEnd;

    /// <summary>The board's booster tools and hints.</summary>
    public BoardBoosters Boosters => _boosters;

    public void SetLifeTaken(bool taken) => _levelEnd.SetLifeTaken(taken);

    /// <summary>The win flow of the selected level's type; raised by the engine once the win sequence is over.</summary>
    public void WinLevel() => _levelEnd.WinLevel();

    public int AdEgpsUsed() => _levelEnd.AdEgpsUsed();

    public void OnClickInput(BoosterType boosterToolActivated, Point coord) => _boosters.UseBooster(boosterToolActivated, coord);

    /// <summary>A booster tool on a cell; a hole, an empty cell and a calendar take none, and nothing is announced for them.</summary>
    public void UseBooster(BoosterType tool, Point coord) => _boosters.UseBooster(tool, coord);

    public void OnHintRequested() => _boosters.OnHintRequested();

    /// <summary>Only the pair is accepted as the next move; with a hint the pair and the match it makes are shown, repeating.</summary>
    public void SetForcedMove(PointPair cells, bool showHint, IReadOnlyList<Point>? matchCells) => _boosters.SetForcedMove(cells, showHint, matchCells);

    /// <summary>Every cell, row by row, with a tile of the archetype, once per layer that holds one.</summary>
    public List<Point> GetCoordsWithTileArchetype(TileArchetypeType archetype) => _boosters.GetCoordsWithTileArchetype(archetype);

    public void SetBoosterTutorialEnabled(bool enabled) => _boosters.SetBoosterTutorialEnabled(enabled);

    public void SetIsPlayingReplay(bool isPlayingReplay) => _isPlayingReplay = isPlayingReplay;

    public bool IsPlayingReplay() => _isPlayingReplay;

    public ReplayData? GetReplayData() => _board?.GetReplayData();

    internal void PlayExitHud() => _boardView.CharacterView.PlayExitHud();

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
        _levelEnd.Unbind();
        _boosters.Unbind();
        _boosterToolEvents.OnCutoutAllCoordsRequested -= _onCutoutAllCoordsRequested;
        if (_events != null)
        {
            Unsubscribe(_events, _engineHandlers);
        }
    }

    // Not awaited: the slide runs on while the scene goes.
    private void OnSceneExitStarted() => _boardView.Hide().Forget();
}
