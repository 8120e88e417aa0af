/*
 * Times three separate steps around a level: loading it, appending a swap to its replay, and
 * finishing its win sequence. Setup prepares the level text, the serializer and a replay writer
 * over a temporary folder. Level1Load builds a new game on each call, ReplayAppend keeps adding to
 * the one replay, and SkippedWinSequence uses up a game that PlayToTheWin has played beforehand,
 * outside the measured time.
 */
using BenchmarkDotNet.Attributes;
using Host.Files;
using Host.Loop;
using SharedModel.Grid;
using SharedModel.Json;
using SharedModel.Randomness;
using Switcher.Engine;
using Switcher.Engine.AutoPlay;
using Switcher.Engine.Boosters;
using Switcher.Engine.Events;
using Switcher.Engine.Input;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tiles;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Storage.Files;
using VantorsMatch.Switcher.Play.Replays;

namespace VantorsMatch.Benchmarks.Switcher.Play;

/// <summary>
/// The level flow's costs off the frame: level 1 read, parsed and loaded into the engine; one input appended to
/// "replay.txt" behind the record of level 1 (through the host's background writer, as in the game); and a won level's
/// win sequence finished inside one tick, as a tap to skip it does (the step must fit one 16 ms frame).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 10, invocationCount: 1)]
public class LevelFlowBenchmarks
{
    /// <summary>
    /// Bounds the autoplay in PlayToTheWin, so that a level the bot does not finish cannot loop
    /// forever.
    /// </summary>
    private const int TICK_LIMIT = 20_000;

    private string _levelPath = null!;
    private string _levelJson = null!;
    private IJsonSerializer _serializer = null!;
    private string _folder = null!;
    private BackgroundFileWriter _files = null!;
    private PersistentStorageReplayWriter _writer = null!;
    private Game _game = null!;
    /// <summary>
    /// Rises with each appended swap and is not reset between iterations, so entries stay in tick
    /// order.
    /// </summary>
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        _levelPath = Path.Combine(AppContext.BaseDirectory, "Content", "LiveLevelData", "Progression_1", "World_1", "Level_1.json");
        _levelJson = File.ReadAllText(_levelPath);
        _serializer = new JsonSerializerFactory(new SilentLoggerFactory()).SwitcherSerializer();
        _folder = Path.Combine(Path.GetTempPath(), "VantorsMatch-bench-levelflow-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var log = new HostLog(null);
        _files = new BackgroundFileWriter(log);
        _writer = new PersistentStorageReplayWriter(new EngineFileOperations(log, _files), new ApplicationInfo(_folder, _folder, "1"), new SilentLoggerFactory());
        // The level's record goes in first, since the measured swaps are appended behind it.
        _writer.AddReplayData(new ReplayData(new SharedModel.Levels.LevelMetaData(), 1, 2, 0, 0, [], _levelJson, 0));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The replay writer hands its work to the file writer, so it is disposed first; the folder
        // goes once both are done with it.
        _writer.Dispose();
        _files.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public Board Level1Load()
    {
        // Reads the file again on each call, so the disk read is part of the figure, unlike
        // PlayToTheWin, which parses the text kept by Setup.
        var level = _serializer.Deserialize<LevelData>(File.ReadAllText(_levelPath))!;
        var game = BenchBoards.NewGame(new BoardEvents(), new RewardConfig(), out _);
        game.LoadLevel(level, PreGameData.NONE, 0, LevelLoader.NO_SEED_OVERRIDE, LevelLoader.NO_SEED_OVERRIDE);
        return game.Board;
    }

    [Benchmark]
    public void ReplayAppend() => _writer.AddSwapEntry(_tick++, new QueuedSwap(new Point(1, 2), new Point(2, 2)));

    /// <summary>
    /// Runs before every iteration, and with an invocation count of 1 that means a freshly played
    /// game for each measured call.
    /// </summary>
    [IterationSetup(Target = nameof(SkippedWinSequence))]
    public void PlayToTheWin()
    {
        var events = new BoardEvents();
        _game = BenchBoards.NewGame(events, new RewardConfig(), out var tracker);
        // The fixed seeds 7 and 11 take the places where Level1Load passes no override, so each
        // iteration loads the same board.
        _game.LoadLevel(_serializer.Deserialize<LevelData>(_levelJson)!, PreGameData.NONE, 0, 7, 11);
        // Gives the bot moves to spare, so it does not run out before reaching the objectives.
        _game.Board.State.MovesLeft = 1_000;
        var bot = new AutoPlaySystem(_game.Board, new TileArchetypes(), tracker, new XorShiftRandomProvider());
        _game.Board.AddSystem(bot);
        bot.DoMove();
        for (var i = 0; i < TICK_LIMIT && _game.Board.State.BoardStablePhase is BoardStablePhase.Playing; i++)
        {
            _game.Tick();
        }
        // Without the bot, the measured tick holds only the game's own work.
        _game.Board.RemoveSystem<AutoPlaySystem>();
    }

    [Benchmark]
    public bool SkippedWinSequence()
    {
        // Has to be set before the tick, which then carries the win sequence through in one call;
        // the returned flag tells whether it got to the end.
        _game.Board.TickUntilWinRewardsCompleted = true;
        _game.Tick();
        return _game.Board.State.WinRewardsCompleted;
    }
}
