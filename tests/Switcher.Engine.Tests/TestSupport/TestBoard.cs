using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Replays;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.TestSupport;

/// <summary>
/// Builds boards the way the level loader hands them over: a state of the given rows, tiles created with
/// CreateInitialTile, then the board's level-loaded step. Row characters: 'x' a hole, '.' an empty cell, '0' to '5'
/// a colour tile of that colour, 'c' an uncoloured colour tile, 'b' a bomb.
/// </summary>
internal sealed class TestBoard
{
    public static readonly TileArchetypes Archetypes = new();

    private sealed class NullLoggerFactory : ILoggerFactory
    {
        public ILogger Create(string contextName) => new NullLogger(contextName);
    }

    private sealed class NullLogger : Logger
    {
        public NullLogger(string context)
            : base(context)
        {
        }

        protected override void Log(string line)
        {
        }
    }

    public TestBoard(bool withStandardSystems = false)
    {
        Board = new Board(
            Archetypes,
            new XorShiftRandomProvider(),
            new IdProvider(),
            new SwitcherConfig(),
            Tracker,
            Events,
            new DamageSourceIdGenerator(),
            new NullLoggerFactory(),
            new FakeRewardConfig(),
            new ReplayHistoryService(new NopReplayWriter()));
        if (withStandardSystems)
        {
            Board.InitSystems();
        }
    }

    public Board Board { get; }

    public BoardEvents Events { get; } = new();

    public FakeObjectiveTracker Tracker { get; } = new();

    public BoardState State => Board.State;

    public static TileProperties Props(TileArchetypeType archetype) => Archetypes.GetTileProperties(archetype)!;

    /// <summary>Loads the rows; moves left default to 10 so a settle does not lose the level.</summary>
    public TestBoard Load(int movesLeft, params string[] rows)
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
                    case 'b':
                        Board.CreateInitialTile(coord, TileArchetypeType.Bomb, 1, -1, null);
                        break;
                    default:
                        Board.CreateInitialTile(coord, TileArchetypeType.ColorTile, 1, mark - '0', null);
                        break;
                }
            }
        }

        Board.OnLevelLoaded();
        return this;
    }

    public TestBoard Load(params string[] rows) => Load(10, rows);

    public ScriptedSystem AddScripted(List<string>? log = null, string name = "scripted")
    {
        var system = new ScriptedSystem(Board, log, name);
        Board.AddSystem(system);
        return system;
    }
}
