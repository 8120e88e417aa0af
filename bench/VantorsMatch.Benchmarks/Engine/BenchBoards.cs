using SharedModel.Randomness;
using Switcher.Engine;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tiles;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>Boards and games wired as the runner wires them, with their systems built, for the engine benchmarks.</summary>
internal static class BenchBoards
{
    /// <summary>A board without objectives or rewards; the caller lays out its state.</summary>
    public static Board NewBoard(BoardEvents events)
    {
        var board = new Board(
            new TileArchetypes(),
            new XorShiftRandomProvider(),
            new IdProvider(),
            new SwitcherConfig(),
            new NoObjectives(),
            events,
            new DamageSourceIdGenerator(),
            new SilentLoggerFactory(),
            new NoRewards(),
            new ReplayHistoryService(new NopReplayWriter()));
        board.InitSystems();
        return board;
    }

    /// <summary>A game that loads real levels and counts their objectives.</summary>
    public static Game NewGame(BoardEvents events, IRewardConfig rewards, out LevelObjectiveTracker tracker)
    {
        var random = new XorShiftRandomProvider();
        var logs = new SilentLoggerFactory();
        tracker = new LevelObjectiveTracker(events, logs);
        var game = new Game(
            random,
            new IdProvider(),
            new LevelLoader(logs, random),
            new SwitcherConfig(),
            tracker,
            new TileArchetypes(),
            events,
            new DamageSourceIdGenerator(),
            logs,
            rewards,
            new ReplayHistoryService(new NopReplayWriter()));
        game.Board.InitSystems();
        return game;
    }
}
