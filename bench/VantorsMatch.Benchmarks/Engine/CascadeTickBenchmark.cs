using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Input;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Tiles;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>
/// A loaded 9 × 9 level of three colours played move after move: every quiet tick swipes the first possible swap, so
/// the board keeps matching, falling, refilling and cascading. One operation is one tick, so the table's Op/s is the
/// ticks per second and Allocated the bytes per tick through that sequence.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(TicksPerSecond))]
public class CascadeTickBenchmark
{
    private const int SIZE = 9;
    private const int TICKS = 3000;

    private Game _game = null!;
    private LevelObjectiveTracker _tracker = null!;
    private LevelData _level = null!;
    private InputQueueSystem _input = null!;

    [GlobalSetup]
    public void Setup()
    {
        var events = new BoardEvents();
        events.OnTilePositionsUpdated += _ => { };
        events.OnTileDestroyed += (_, _, _, _) => { };
        _game = BenchBoards.NewGame(events, new NoRewards(), out _tracker);
        _input = _game.Board.GetSystem<InputQueueSystem>()!;
        _level = CascadeLevel();
    }

    /// <summary>Every iteration starts the level again from the same seeds, so every run plays the same sequence.</summary>
    [IterationSetup]
    public void LoadLevel()
    {
        _game.LoadLevel(_level, PreGameData.NONE, 0, 11, 23);
        // Past the first ticks, where every tile's gravity counts as held and the first lists grow.
        for (int i = 0; i < 60; i++)
        {
            PlayTick();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        _tracker.Dispose();
    }

    [Benchmark(OperationsPerInvoke = TICKS)]
    [InvocationCount(1)]
    public bool CascadeTicks()
    {
        bool busy = false;
        for (int i = 0; i < TICKS; i++)
        {
            busy = PlayTick();
        }

        return busy;
    }

    private static LevelData CascadeLevel()
    {
        var level = new LevelData(new Point(SIZE, SIZE))
        {
            Moves = 100_000,
            SpawnerSettings = SpawnerSettings.FromColors(0, 1, 2),
            // Nothing on the board counts for it, so the level never ends.
            Objectives = new List<LevelObjectiveData> { new(TileArchetypeType.Element1, -1, 99) },
        };
        for (int x = 0; x < SIZE; x++)
        {
            level.Cells![x].CellSpawner = new CellSpawner(true);
        }

        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                level.SetTileData((int)TileLayer.Matchables, new Point(x, y), LevelTileData.DefaultTile);
            }
        }

        return level;
    }

    private bool PlayTick()
    {
        bool busy = _game.Tick();
        if (!busy && _game.Board.State.FindPossibleSwap(out var from, out var to))
        {
            _input.QueueInputSwap(from, to);
        }

        return busy;
    }

    private sealed class TicksPerSecond : ManualConfig
    {
        public TicksPerSecond() => AddColumn(StatisticColumn.OperationsPerSecond);
    }

    private sealed class SilentLoggerFactory : ILoggerFactory
    {
        public ILogger Create(string contextName) => new SilentLogger(contextName);
    }

    private sealed class SilentLogger : Logger
    {
        public SilentLogger(string context)
            : base(context)
        {
        }

        protected override void Log(string line)
        {
        }
    }
}
