using BenchmarkDotNet.Attributes;
using SharedModel.Grid;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.AutoPlay;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tiles;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>
/// A whole level played headless by the auto-play bot, from the load to its end (a won level through its win
/// sequence in skip mode), with the same seeds every time: what a level costs without a screen. The result is the
/// number of ticks, so Allocated divided by it is the bytes per tick.
/// </summary>
[MemoryDiagnoser]
public class AutoPlayLevelBenchmark
{
    private const int SIZE = 9;
    private const int TICK_LIMIT = 20_000;

    private Game _game = null!;
    private LevelObjectiveTracker _tracker = null!;
    private LevelData _level = null!;
    private XorShiftRandomProvider _botRandom = null!;

    [GlobalSetup]
    public void Setup()
    {
        var events = new BoardEvents();
        _game = BenchBoards.NewGame(events, new RewardConfig(), out _tracker);
        _botRandom = new XorShiftRandomProvider();
        _level = Level();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        _tracker.Dispose();
    }

    [Benchmark]
    public int WholeLevel()
    {
        var board = _game.Board;
        _game.LoadLevel(_level, PreGameData.NONE, 0, 11, 23);
        _botRandom.SetSeed(31);
        board.RemoveSystem<AutoPlaySystem>();
        var bot = new AutoPlaySystem(board, new TileArchetypes(), _tracker, _botRandom);
        board.AddSystem(bot);
        bot.DoMove();
        int ticks = 0;
        while (!bot.SimulationDone && ticks < TICK_LIMIT)
        {
            _game.Tick();
            ticks++;
        }

        if (bot.Won)
        {
            board.TickUntilWinRewardsCompleted = true;
            _game.Tick();
        }

        return ticks;
    }

    private static LevelData Level()
    {
        var level = new LevelData(new Point(SIZE, SIZE))
        {
            Moves = 25,
            SpawnerSettings = SpawnerSettings.FromColors(0, 1, 2, 3, 4),
            Objectives = new List<LevelObjectiveData> { new(TileArchetypeType.ColorTile, 0, 30) },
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
}
