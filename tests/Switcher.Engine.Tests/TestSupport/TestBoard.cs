using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.TestSupport;

/// <summary>
/// Builds boards the way the level loader hands them over: a state of the given rows, tiles created with
/// CreateInitialTile, then the board's level-loaded step. Row characters: 'x' a hole, 'o' a passthrough hole, '.' an
/// empty cell, '0' to '5' a colour tile of that colour, 'c' an uncoloured colour tile, 'b' a bomb, 'v' and 'h' a
/// vertical and a horizontal line blast, 'p' a pyramid, 'q' a colour cube, '#' an Element1 blocker. Other tiles and
/// groups are placed by an arrange step that runs before the level-loaded step. With real objectives, the level
/// tracker counts the objectives of the board's level data (set them before loading). Both of the board's streams
/// start from fixed seeds, as the level loader seeds them, so a test plays the same way on every run.
/// </summary>
internal sealed class TestBoard
{
    /// <summary>The main stream's seed when the test passes no stream of its own.</summary>
    public const int DEFAULT_SEED = 1;

    /// <summary>The spawner stream's seed: refills and their cascades are the same on every run.</summary>
    public const int SPAWNER_SEED = 2;

    public static readonly TileArchetypes Archetypes = new();

    public TestBoard(bool withStandardSystems = false, bool realObjectives = false, IRandomProvider? random = null, IRewardConfig? rewardConfig = null)
    {
        Objectives = realObjectives ? new LevelObjectiveTracker(Events, Logs) : Tracker;
        Board = new Board(
            Archetypes,
            random ?? TestGame.Seeded(DEFAULT_SEED),
            new IdProvider(),
            new SwitcherConfig(),
            Objectives,
            Events,
            new DamageSourceIdGenerator(),
            Logs,
            rewardConfig ?? new FakeRewardConfig(),
            History);
        Board.SpawnerRandomProvider.SetSeed(SPAWNER_SEED);
        if (withStandardSystems)
        {
            Board.InitSystems();
        }
    }

    public Board Board { get; }

    public SharedModel.Tests.TestSupport.RecordingLoggerFactory Logs { get; } = new();

    public ReplayHistoryService History { get; } = new(new NopReplayWriter());

    public BoardEvents Events { get; } = new();

    public FakeObjectiveTracker Tracker { get; } = new();

    /// <summary>The tracker the board was built with: the fake, or the level tracker.</summary>
    public ILevelObjectiveTracker Objectives { get; }

    public BoardState State => Board.State;

    public static TileProperties Props(TileArchetypeType archetype) => Archetypes.GetTileProperties(archetype)!;

    /// <summary>Loads the rows; moves left default to 10 so a settle does not lose the level.</summary>
    public TestBoard Load(int movesLeft, params string[] rows) => Load(movesLeft, null, rows);

    public TestBoard Load(Action<TestBoard> arrange, params string[] rows) => Load(10, arrange, rows);

    public TestBoard Load(int movesLeft, Action<TestBoard>? arrange, params string[] rows)
    {
        int height = rows.Length;
        int width = height == 0 ? 0 : rows[0].Length;
        Board.State = new BoardState(new Point(width, height)) { MovesLeft = movesLeft };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var coord = new Point(x, y);
                char mark = rows[y][x];
                switch (mark)
                {
                    case 'x':
                        Board.State.Cells[y * width + x].hole = true;
                        break;
                    case '.':
                        break;
                    case 'c':
                        Board.CreateInitialTile(coord, TileArchetypeType.ColorTile, 1, -1, null);
                        break;
                    case 'o':
                        Board.State.Cells[y * width + x].hole = true;
                        Board.State.Cells[y * width + x].passthrough = true;
                        break;
                    case 'b' or 'v' or 'h' or 'p' or 'q' or '#':
                        Board.CreateInitialTile(coord, Archetype(mark), 1, -1, null);
                        break;
                    default:
                        Board.CreateInitialTile(coord, TileArchetypeType.ColorTile, 1, mark - '0', null);
                        break;
                }
            }
        }

        arrange?.Invoke(this);
        Board.OnLevelLoaded();
        return this;
    }

    /// <summary>Places a tile of any archetype in its own layer, as a level file would.</summary>
    public Tile Place(int x, int y, TileArchetypeType archetype, int hp = 1, int color = -1, IReadOnlyList<int>? hpPerColor = null) =>
        Board.CreateInitialTile(new Point(x, y), archetype, hp, color, hpPerColor);

    /// <summary>Groups the tiles of the cells in the layer; the first cell holds the group's source tile.</summary>
    public TileGroup Group(TileGroupType type, TileLayer layer, params Point[] coords)
    {
        var state = Board.State;
        int groupId = state.TileGroups.Length;
        var ids = new int[coords.Length];
        for (int i = 0; i < coords.Length; i++)
        {
            var tile = state.GetTile(coords[i], layer) ?? throw new InvalidOperationException("No tile to group at " + coords[i]);
            tile.GroupId = groupId;
            tile.GroupType = type;
            ids[i] = tile.Id;
        }

        var group = new TileGroup(groupId, type, state.GetTile(coords[0], layer)!.Hp, ids, new List<Point>(coords));
        var groups = new TileGroup[groupId + 1];
        Array.Copy(state.TileGroups, groups, groupId);
        groups[groupId] = group;
        state.TileGroups = groups;
        return group;
    }

    public TestBoard Load(params string[] rows) => Load(10, rows);

    public static TileArchetypeType Archetype(char mark) => mark switch
    {
        'b' => TileArchetypeType.Bomb,
        'v' => TileArchetypeType.VerticalSnake,
        'h' => TileArchetypeType.HorizontalSnake,
        'p' => TileArchetypeType.Pyramid,
        'q' => TileArchetypeType.ColorCube,
        '#' => TileArchetypeType.Element1,
        _ => TileArchetypeType.ColorTile,
    };

    public Tile? At(int x, int y, TileLayer layer = TileLayer.Matchables) => State.GetTile(new Point(x, y), layer);

    /// <summary>Ticks until a quiet tick (at most the given number); answers how many ticks ran.</summary>
    public int TickUntilQuiet(int limit = 1000)
    {
        for (int i = 1; i <= limit; i++)
        {
            if (!Board.Tick())
            {
                return i;
            }
        }

        throw new InvalidOperationException("The board was still busy after " + limit + " ticks.");
    }

    public ScriptedSystem AddScripted(List<string>? log = null, string name = "scripted")
    {
        var system = new ScriptedSystem(Board, log, name);
        Board.AddSystem(system);
        return system;
    }
}
