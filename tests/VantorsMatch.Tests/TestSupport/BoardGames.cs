using SharedModel.Randomness;
using SharedModel.Tests.TestSupport;
using Switcher.Engine;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tiles;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>The board engine with a level loaded, without any screen, its events on the hub given.</summary>
internal static class BoardGames
{
    /// <summary>
    /// Builds the engine as the runner does (the objective tracker listening first), lets <paramref name="beforeLoad"/>
    /// subscribe, then loads the level with a fixed seed (and what it starts with, none by default).
    /// </summary>
    public static Game Loaded(LevelData level, BoardEvents? events = null, Action<BoardEvents>? beforeLoad = null, int seed = 7, PreGameData? preGameData = null)
    {
        events ??= new BoardEvents();
        var logs = new RecordingLoggerFactory();
        var random = new XorShiftRandomProvider();
        var tracker = new LevelObjectiveTracker(events, logs);
        var game = new Game(random, new IdProvider(), new LevelLoader(logs, random), new SwitcherConfig(), tracker, new TileArchetypes(),
            events, new DamageSourceIdGenerator(), logs, new RewardConfig(), new ReplayHistoryService(new NopReplayWriter()));
        beforeLoad?.Invoke(events);
        game.Board.InitSystems();
        if (!game.LoadLevel(level, preGameData ?? PreGameData.NONE, 0, seed, seed))
        {
            throw new InvalidOperationException("The fixture level did not load.");
        }
        return game;
    }
}
