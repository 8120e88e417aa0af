using System.Numerics;
using Host.Container;
using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Explosions;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tiles;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using Host.Tasks;
using VantorsMatch.Foundation.Settings;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Seamless;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// Stands in for the level runner and the board presenter until they exist: it loads the selected level into an
/// engine board that never ticks, puts that opening board on the view and reports the level as loaded. The player sees
/// the level and leaves through the board screen's menu button; nothing on the board responds yet. In the board
/// intro's place it walks the HUD character in under the board's bottom-left corner (the strip over the board's top
/// hides what stands above it), holding its cube scrambled by the level's objective units, and shows the level's
/// colours on it.
/// </summary>
public sealed class SwitcherBoardPreview : IAsyncStartable, IViewEventHandler, IDisposable
{
    /// <summary>Where the character stands: cells in from the board's left edge, its feet below the board's bottom edge, towards the camera.</summary>
    public const float CHARACTER_INSET = 1.4f;
    public const float CHARACTER_DROP = 3.3f;
    public const float CHARACTER_DEPTH = -1.5f;
    public const float CHARACTER_SCALE = 1.35f;

    public const float CHARACTER_CATCH_SECONDS = 1.3f;
    public const float CHARACTER_COLOR_SECONDS = 0.12f;
    public const float CHARACTER_BACK_SECONDS = 0.9f;

    private readonly IBoardView _boardView;
    private readonly ViewPositionConverter _positionConverter;
    private readonly GameSettingsManager _gameSettingsManager;
    private readonly SwitcherBackground _background;
    private readonly BoardViewMask _mask;
    private readonly ISeamlessBackgroundService _seamlessBackgroundService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly ILevelOverrideService _levelOverrideService;
    private readonly IBoardEventsInvoker _publicBoardEvents;
    private readonly ISwitcherEffectLoadingPresenter _effectLoadingPresenter;
    private readonly ILogger _logger;
    private readonly Game _game;
    private readonly CharacterView _character;

    public SwitcherBoardPreview(
        IBoardView boardView,
        ViewPositionConverter positionConverter,
        GameSettingsManager gameSettingsManager,
        SwitcherBackground background,
        BoardViewMask mask,
        ISeamlessBackgroundService seamlessBackgroundService,
        SelectedLevelService selectedLevelService,
        ILevelOverrideService levelOverrideService,
        IBoardEventsInvoker publicBoardEvents,
        BoardEvents boardEvents,
        IArchetypeReader archetypes,
        ILevelObjectiveTracker objectiveTracker,
        ISwitcherEffectLoadingPresenter effectLoadingPresenter,
        ILoggerFactory loggerFactory,
        CharacterView character)
    {
        _effectLoadingPresenter = effectLoadingPresenter;
        _character = character;
        _boardView = boardView;
        _positionConverter = positionConverter;
        _gameSettingsManager = gameSettingsManager;
        _background = background;
        _mask = mask;
        _seamlessBackgroundService = seamlessBackgroundService;
        _selectedLevelService = selectedLevelService;
        _levelOverrideService = levelOverrideService;
        _publicBoardEvents = publicBoardEvents;
        _logger = loggerFactory.Create<SwitcherBoardPreview>();
        var random = new XorShiftRandomProvider();
        _game = new Game(random, new IdProvider(), new LevelLoader(loggerFactory, random), new SwitcherConfig(), objectiveTracker, archetypes,
            boardEvents, new DamageSourceIdGenerator(), loggerFactory, new RewardConfig(), new ReplayHistoryService(new NopReplayWriter()));
        _game.Board.InitSystems();
    }

    /// <summary>The engine board shown; it is loaded but never ticked.</summary>
    public Board Board => _game.Board;

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        _boardView.Init(this, _positionConverter, _gameSettingsManager, _background, _mask, _seamlessBackgroundService);
        var level = await _levelOverrideService.GetLevelDataAsync(_selectedLevelService.SelectedProgression, _selectedLevelService.SelectedLevel, cancellationToken);
        // The player may have left the board while its level loaded: its scope is gone with everything it held.
        cancellationToken.ThrowIfCancellationRequested();
        if (level == null || !_game.LoadLevel(level, PreGameData.NONE, 0, LevelLoader.NO_SEED_OVERRIDE, LevelLoader.NO_SEED_OVERRIDE))
        {
            _logger.Warn($"Level {_selectedLevelService.SelectedLevel} of progression {_selectedLevelService.SelectedProgression} could not be loaded; the default level is shown.");
            _game.LoadDefaultLevel();
        }
        else
        {
            _effectLoadingPresenter.PreWarmEffectPool(ViewTypes(_game.Board));
        }
        BuildView(_game.Board);
        _publicBoardEvents.LevelLoaded(_game.Board.LevelData.MetaData ?? new SharedModel.Levels.LevelMetaData());
        await PlayCharacterIntroAsync(_game.Board.LevelData, cancellationToken);
    }

    public void Dispose() => _game.Dispose();

    // The looks of the level's distinct archetypes, a coloured Element5 counted as the red one.
    private HashSet<TileViewType> ViewTypes(Board board)
    {
        var types = new HashSet<TileViewType>();
        foreach (var layer in board.State.Tiles)
        {
            foreach (var tile in layer)
            {
                if (tile is not null)
                {
                    var archetype = board.ArchetypeReader.GetArchetypeType(tile.Props);
                    types.Add(ArchetypeToViewMapper.GetViewType(archetype, archetype == TileArchetypeType.Element5 ? 0 : tile.Color, _logger));
                }
            }
        }
        return types;
    }

    /// <summary>The character's part of the board intro: its walk-in and catch, each colour popping in, the spin.</summary>
    private async Task PlayCharacterIntroAsync(LevelData level, CancellationToken cancellationToken)
    {
        var bottomLeft = _positionConverter.CoordToViewPos(new Point(0, level.Height - 1));
        _character.Transform.Position = new Vector3(bottomLeft.X - 0.5f + CHARACTER_INSET, bottomLeft.Y - 0.5f - CHARACTER_DROP, CHARACTER_DEPTH);
        _character.Transform.LocalScale = new Vector3(CHARACTER_SCALE);
        var units = 0;
        foreach (var objective in level.Objectives ?? [])
        {
            units += objective.Amount;
        }
        var colors = new List<int>();
        foreach (var color in level.Colors)
        {
            if (color is >= 0 and < VantorsCubeVisualProgression.NUM_COLORS && !colors.Contains(color))
            {
                colors.Add(color);
            }
        }
        ICharacterView character = _character;
        character.SetLevelDifficulty(level.SwitcherLevelDifficulty);
        character.SetCubeStartMoves(units, true);
        character.SetColorsOnBoard(colors);
        character.PlayEnterHud(cancellationToken);
        await HostTask.Delay(CHARACTER_CATCH_SECONDS, cancellationToken);
        foreach (var color in colors)
        {
            character.EnableCubeColor(color, false);
            await HostTask.Delay(CHARACTER_COLOR_SECONDS, cancellationToken);
        }
        character.BringCubeBack();
        await HostTask.Delay(CHARACTER_BACK_SECONDS, cancellationToken);
        character.PlayIntroSpin(cancellationToken);
        character.EnableAllColors();
    }

    /// <summary>Builds the board's cells and every tile of its opening layout into the view, then shows it.</summary>
    private void BuildView(Board board)
    {
        _positionConverter.Board = board;
        var state = board.State;
        var cells = new CellViewParams[state.Width * state.Height];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = new CellViewParams(state.Cells[i].hole, new Point(0, -1));
        }
        _boardView.InitBoard(state.Size, cells, board.LevelData.SwitcherLevelDifficulty);
        var shown = new HashSet<int>();
        foreach (var layer in state.Tiles)
        {
            foreach (var tile in layer)
            {
                if (tile is null || !shown.Add(tile.Id))
                {
                    continue;
                }
                var archetype = board.ArchetypeReader.GetArchetypeType(tile.Props);
                var viewType = ArchetypeToViewMapper.GetViewType(archetype, tile.Color, _logger);
                _boardView.CreateTile(tile.Id, tile.Coord, tile.Color, tile.Hp, viewType, _positionConverter.ModelPosToViewPos(tile.Pos),
                    Quaternion.Identity, animate: false, introAnimation: false, groupCoords: null);
            }
        }
        _boardView.Show();
    }

    void IViewEventHandler.OnSwapInput(Point a, Point b)
    {
    }

    void IViewEventHandler.OnClickInput(Point coord)
    {
    }

    void IViewEventHandler.OnClickInput(BoosterType boosterToolActivated, Point coord)
    {
    }

    void IViewEventHandler.OnHintRequested()
    {
    }

    void IViewEventHandler.OnIntroSpedUp()
    {
    }

    void IViewEventHandler.OnDebugReplaceTile(Point coord, ExplosionType explosionType)
    {
    }

    void IViewEventHandler.OnDebugUnstable(Point coord)
    {
    }
}
