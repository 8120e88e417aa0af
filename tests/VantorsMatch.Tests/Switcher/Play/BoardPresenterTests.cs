/*
 * Checks how engine events become calls on the board view, and which player input the presenter
 * lets through to the engine. The constructor wires a real presenter to a proxy that logs view
 * calls in _calls. Load then starts a level with the intro pause and the presenter subscribed, and
 * tests read the log by method name through Calls. Some tests raise engine events directly on the
 * shared _events, which works only after a level has been loaded, since that is when the presenter
 * subscribes.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using SharedModel.Grid;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using Switcher.Engine;
using Switcher.Engine.Boosters;
using Switcher.Engine.Events;
using Switcher.Engine.Explosions;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Play;

/// <summary>The presenter between the real engine, loaded with small fixture levels, and a view that records its calls.</summary>
public sealed class BoardPresenterTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    /// <summary>
    /// Calls are kept in the order they were made, with arguments by position. For CreateTile the
    /// tests rely on 0 as the tile id, 3 as hit points, 4 as the view type, 6 as the rotation, 8 as
    /// the intro flag and 9 as the group's cells, so reordering those parameters breaks the casts
    /// here.
    /// </summary>
    private readonly List<(string Name, object?[] Arguments)> _calls = new();
    private readonly BoardEvents _events = new();
    private readonly BoardRootStandIns _root = new();
    private readonly BoardPresenter _presenter;
    /// <summary>
    /// Stays null in tests that load no level, such as the rotation cases, so Dispose has to allow
    /// for that.
    /// </summary>
    private Game? _game;

    public BoardPresenterTests()
    {
        var camera = _host.Scenes.CreateScene("Test").CreateGameObject("Camera").AddComponent<Camera>();
        var view = RecordingProxy.Create<IBoardView>(_calls);
        var archetypes = new TileArchetypes();
        var ui = new SharedUiEvents();
        var board = new PublicBoardEventPropagator();
        var levelEnd = new BoardLevelEnd(_root.Lives, new LevelObjectiveTracker(_events, new RecordingLoggerFactory()), new NoTournaments(), null!,
            new VantorsMatch.Foundation.Levels.SelectedLevelService(), _root.Wallet, _root.Rewards, _root.Tracker, board, null!, ui, new RecordingLoggerFactory());
        _presenter = new BoardPresenter(view, archetypes, new ViewPositionConverter(), new VantorsMatch.Ui.Common.Booster.BoosterToolEvents(),
            new SwitcherUiEvents(), new RecordingLoggerFactory(), new UiPositionConverter(camera), new PimbletFacialSettingsSo(), board,
            new SceneLoadingEvents(), levelEnd, new BoardBoosters(view, archetypes, board, ui));
    }

    public void Dispose()
    {
        _presenter.Dispose();
        _game?.Dispose();
        _host.Dispose();
    }

    // Loaded as the runner loads a level with its intro: paused for it.
    private Board Load(LevelData level)
    {
        // The pause length comes from a default SwitcherConfig, and tests compare it with the
        // loaded board's own config.
        var intro = new PreGameData(0, 0, [], new SwitcherConfig().BoardIntroPauseDelay);
        _game = BoardGames.Loaded(level, _events, events => _presenter.SetupEvents(events), preGameData: intro);
        return _game.Board;
    }

    /// <summary>
    /// The query is deferred: it reads the log when enumerated, so a stored result would also
    /// include calls recorded later.
    /// </summary>
    private IEnumerable<object?[]> Calls(string name) => _calls.Where(call => call.Name == name).Select(call => call.Arguments);

    [Fact]
    public void A_shrinking_group_of_shared_hit_points_is_one_view_with_the_groups_size_less_one_hit_points()
    {
        var level = BoardLevels.Open(4, 3);
        var cells = new[] { new Point(1, 1), new Point(2, 1), new Point(3, 1) };
        foreach (var cell in cells)
        {
            // Tiles are stored row by row in a level 4 wide, so (1, 1) is index 1 * 4 + 1 = 5 and
            // (3, 1) is index 7.
            level.TileLayers![(int)TileLayer.Matchables][cell.y * 4 + cell.x] = new LevelTileData(TileArchetypeType.Element10, -1, 3);
        }
        level.TileGroups = [new LevelTileGroupData { Layer = TileLayer.Matchables, GroupType = TileGroupType.SharedHp, Coords = [.. cells] }];

        var board = Load(level);

        var groupViews = Calls("CreateTile").Where(args => (TileViewType)args[4]! == TileViewType.Element10).ToList();
        var view = Assert.Single(groupViews);
        // The one view carries the id of the group's first tile, and its hit points are 3 cells
        // less one, which is 2.
        Assert.Equal(board.State.TileGroups[0].TileIds[0], (int)view[0]!);
        Assert.Equal(2, (int)view[3]!);
        Assert.Equal(cells, (IReadOnlyList<Point>)view[9]!);
        // The group runs from (1, 1) to (2, 1), a step along x, which is the unturned direction.
        Assert.Equal(Quaternion.Identity, (Quaternion)view[6]!);
        Assert.All(Calls("CreateTile").Where(args => (TileViewType)args[4]! != TileViewType.Element10), args => Assert.Null(args[9]));
    }

    /// <summary>
    /// y grows down the board, so a step to the next row is a turn of -90 degrees and a step to the
    /// row above is +90.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(-1, 0, -180f)]
    [InlineData(0, 1, -90f)]
    [InlineData(0, -1, 90f)]
    public void A_shrinking_group_faces_from_its_first_tile_to_its_second(int dx, int dy, float degrees)
    {
        var rotation = BoardPresenter.ShrinkingGroupRotation(new Point(2, 2), new Point(2 + dx, 2 + dy));

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped: -180 and 180 degrees give a dot of -1 yet face the same way. The bound allows
        // an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.9999f, $"{rotation} is not {degrees} degrees about z");
    }

    [Fact]
    public void A_matchable_under_an_over_layer_tile_is_built_without_its_intro_animation()
    {
        var level = BoardLevels.Open(3, 3);
        // Index 4 is the centre cell (1, 1) of the 3 by 3 board.
        level.TileLayers![(int)TileLayer.OverMatchables][4] = new LevelTileData(TileArchetypeType.Element8, -1, 1);

        var board = Load(level);

        var covered = board.State.TilesMatchablesLayer[4]!.Id;
        var matchables = Calls("CreateTile").Where(args => (TileViewType)args[4]! == TileViewType.Matchable).ToList();
        // The covered matchable is still built, so all nine are expected. On failure the message
        // lists the view types that were created.
        Assert.True(9 == matchables.Count, string.Join(", ", Calls("CreateTile").Select(args => args[4])));
        // The intro flag is false for the covered tile alone and true for the other eight.
        Assert.All(matchables, args => Assert.Equal((int)args[0]! != covered, (bool)args[8]!));
        Assert.Single(Calls("PlayIntro"));
        Assert.Equal(board.Config.BoardIntroPauseDelay, board.State.FrozenCoordTimestamps[0]);
    }

    [Fact]
    public void A_pyramid_flies_to_its_first_queued_tile_while_it_is_there_else_to_its_stored_target()
    {
        var board = Load(BoardLevels.Open(5, 5));
        // Index 12 on a board 5 wide is the cell (2, 2).
        var present = board.State.TilesMatchablesLayer[12]!;

        // The queue names a tile on the board and an id, 999, that is not there. The flight goes
        // to the present tile's cell, not to the stored (4, 4).
        _events.OnExplosionCreated!(new Explosion(1, ExplosionType.PyramidProjectile, new Point(0, 0))
        {
            QueuedTileDestructions = new() { [present.Id] = 10, [999] = 12 }, TargetCoord = new Point(4, 4),
        });
        // With only the absent id queued, the stored target (4, 1) is used.
        _events.OnExplosionCreated!(new Explosion(2, ExplosionType.VantorsSpawnedPyramidProjectile, new Point(0, 0))
        {
            QueuedTileDestructions = new() { [999] = 10 }, TargetCoord = new Point(4, 1),
        });
        // A target update raised for explosion 2 must reach the presenter without causing an
        // UpdatePyramidTarget call.
        _events.OnPyramidTargetUpdated!(new Explosion(2, ExplosionType.PyramidProjectile, new Point(0, 0)) { TargetCoord = new Point(3, 3) });

        Assert.Equal([present.Coord, new Point(4, 1)], Calls("CreatePyramidFlying").Select(args => (Point)args[3]!));
        Assert.Empty(Calls("UpdatePyramidTarget"));
    }

    [Theory]
    [InlineData(ExplosionType.SecondWaveBomb)]
    [InlineData(ExplosionType.SecondWaveDoubleBomb)]
    [InlineData(ExplosionType.WholeBoardExplosionFrom2X2)]
    [InlineData(ExplosionType.PyramidCrossExplosionAndProjectile)]
    public void Explosions_without_a_view_of_their_own_make_no_call(ExplosionType type)
    {
        Load(BoardLevels.Open(3, 3));
        var before = _calls.Count;

        _events.OnExplosionCreated!(new Explosion(1, type, new Point(1, 1)));

        // Comparing the total count rules out a view call of any name, not just the explosion
        // ones.
        Assert.Equal(before, _calls.Count);
    }

    [Fact]
    public void A_tile_made_in_play_takes_the_view_of_its_own_colour()
    {
        var board = Load(BoardLevels.FromRows("ccc", "c.c", "ccc"));

        var brick = board.CreateTile((int)SwitcherColor.Orange, new Point(1, 1), TileArchetypeType.Element5, 1, 0);

        Assert.NotNull(brick);
        // Loading has already recorded a CreateTile call for each starting tile, so the new
        // brick's call is the last one.
        Assert.Equal(TileViewType.Element5Orange, (TileViewType)Calls("CreateTile").Last()[4]!);
    }

    [Fact]
    public void Swaps_are_ignored_on_frozen_cells_and_only_a_forced_move_passes_in_either_order()
    {
        var board = Load(BoardLevels.Open(4, 4));

        // Sent during the intro pause, this swap is dropped rather than kept for later: none has
        // started even after the cells thaw below.
        _presenter.OnSwapInput(new Point(0, 0), new Point(1, 0));
        board.Tick();
        Assert.Empty(Calls("OnSwapStarted"));

        while (board.IsCoordFrozen(new Point(0, 0)))
        {
            board.Tick();
        }
        // While a move is forced, a swap of other cells and a click on one of the forced cells
        // both start nothing.
        _presenter.SetForcedMove(new PointPair(new Point(2, 2), new Point(2, 3)));
        _presenter.OnSwapInput(new Point(0, 0), new Point(1, 0));
        _presenter.OnClickInput(new Point(2, 2));
        board.Tick();
        Assert.Empty(Calls("OnSwapStarted"));

        // The forced pair is given in reverse and still passes, and the view hears the player's
        // order, starting from (2, 3).
        _presenter.OnSwapInput(new Point(2, 3), new Point(2, 2));
        board.Tick();
        Assert.Equal([new Point(2, 3)], Calls("OnSwapStarted").Select(args => (Point)args[0]!));
    }

    [Fact]
    public void A_level_loaded_without_the_intro_pause_shows_at_once_and_the_presenter_pauses_nothing()
    {
        // A replay's record of a game played without the intro: the presenter must not add a pause the record lacks.
        _game = BoardGames.Loaded(BoardLevels.Open(4, 4), _events, events => _presenter.SetupEvents(events));

        Assert.Empty(Calls("PlayIntro"));
        Assert.Single(Calls("Show"));
        Assert.All(_game.Board.State.FrozenCoordTimestamps, end => Assert.Equal(0, end));
        // With no pause to shorten, speeding up the intro must not advance the engine at all.
        _presenter.OnIntroSpedUp();
        Assert.Equal(0, _game.Board.State.Timestamp);
    }

    [Fact]
    public void Pressing_during_the_intro_runs_the_engine_on_to_200_ticks_at_once()
    {
        var board = Load(BoardLevels.Open(4, 4));

        _presenter.OnIntroSpedUp();

        // The first press runs the engine to the pause's length less the minimum skip time, which
        // comes to 200.
        Assert.Equal(board.Config.BoardIntroPauseDelay - board.Config.BoardIntroMinSkipTime, board.State.Timestamp);
        // A second press adds no ticks, so pressing repeatedly cannot run the engine further.
        _presenter.OnIntroSpedUp();
        Assert.Equal(200, board.State.Timestamp);
    }
}
