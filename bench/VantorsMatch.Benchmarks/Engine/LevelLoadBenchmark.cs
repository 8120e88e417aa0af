/*
 * Times LevelLoader.LoadLevel on a Board that Setup builds once, with silent loggers and zero
 * rewards so that neither adds work of its own. Setup also prepares the three levels, which keeps
 * building the level data out of the measured time. The benchmarks differ only in the level they
 * pass, and repeated invocations reuse the same board, so each load after the first starts from
 * what the previous one left.
 */
using BenchmarkDotNet.Attributes;
using SharedModel.Grid;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Tiles;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>
/// Loading a level onto a board with every standard system: an open 9 × 9 level in five colours, and the worst case,
/// boards on which no colouring ever gives a move (matchables on a checkerboard of holes), so the loader colours the
/// board 1,001 times before it gives the player a line blast.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadBenchmark
{
    private Board _board = null!;
    private LevelLoader _loader = null!;
    private LevelObjectiveTracker _tracker = null!;
    private LevelData _open9x9 = null!;
    private LevelData _noMove9x9 = null!;
    private LevelData _noMoveLargest = null!;

    [GlobalSetup]
    public void Setup()
    {
        var loggers = new SilentLoggerFactory();
        var random = new XorShiftRandomProvider();
        var events = new BoardEvents();
        // The tracker and the board below must share this one BoardEvents instance, since it is
        // the channel between them.
        _tracker = new LevelObjectiveTracker(events, loggers);
        _loader = new LevelLoader(loggers, random);
        _board = new Board(
            new TileArchetypes(),
            random,
            new IdProvider(),
            new SwitcherConfig(),
            _tracker,
            events,
            new DamageSourceIdGenerator(),
            loggers,
            new NoRewards(),
            new ReplayHistoryService(new NopReplayWriter()));
        // Runs once, before any load, so its cost is not part of a measured load.
        _board.InitSystems();
        _open9x9 = Level(9, (_, _) => false);
        // Cells with an odd x + y become holes: (0, 0) stays open, (1, 0) and (0, 1) do not. An
        // open cell therefore has only holes beside, above and below it; 9 × 9 leaves 41 open
        // cells.
        _noMove9x9 = Level(9, (x, y) => (x + y) % 2 == 1);
        _noMoveLargest = Level(LevelDataValidator.MAX_GRID_SIDE, (x, y) => (x + y) % 2 == 1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _board.Dispose();
        _tracker.Dispose();
    }

    [Benchmark(Baseline = true)]
    public bool Open9x9() => _loader.LoadLevel(_board, _open9x9, true, 17, 23);

    [Benchmark]
    public bool NoMoveEver9x9() => _loader.LoadLevel(_board, _noMove9x9, true, 17, 23);

    [Benchmark]
    public bool NoMoveEverLargestGrid() => _loader.LoadLevel(_board, _noMoveLargest, true, 17, 23);

    private static LevelData Level(int size, Func<int, int, bool> isHole)
    {
        var level = new LevelData(new Point(size, size))
        {
            Moves = 20,
            SpawnerSettings = SpawnerSettings.FromColors(0, 1, 2, 3, 4),
            Objectives = new() { new LevelObjectiveData(TileArchetypeType.ColorTile, 0, 20) },
        };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Cells are stored row by row: at size 9, x = 3 and y = 2 give index 21.
                int index = y * size + x;
                level.Cells![index].IsHole = isHole(x, y);
                // Only the top row, y = 0, passes true to its spawner.
                level.Cells[index].CellSpawner = new CellSpawner(y == 0);
                level.TileLayers![0][index] = LevelTileData.EmptyTile;
                level.TileLayers[1][index] = LevelTileData.DefaultTile;
                level.TileLayers[2][index] = LevelTileData.EmptyTile;
            }
        }

        return level;
    }
}
