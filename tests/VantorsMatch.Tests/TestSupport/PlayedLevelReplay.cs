using SharedModel.Json;
using SharedModel.Randomness;
using SharedModel.Tests.TestSupport;
using Switcher.Engine;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Hints;
using Switcher.Engine.Input;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;
using VantorsMatch.Switcher.Play.Replays;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A level played in the game (its views, presenters and tutorial around the board) and its "replay.txt" played
/// back through the engine alone, built as the board runner builds it, to the same input tick.
/// </summary>
internal static class PlayedLevelReplay
{
    private const int MAX_TICKS = 200_000;

    /// <summary>What must come out the same: the board, the moves left, the result and the board's clock.</summary>
    public static string Snapshot(Board board) =>
        BoardDebugUtils.PrintBoard(board) + "\nmoves " + board.State.MovesLeft + ", result " + board.State.BoardStablePhase + ", clock " + board.State.Timestamp;

    /// <summary>The count of ticks the board has run since its load, inputs or none.</summary>
    public static int InputTick(Board board) => board.GetSystem<InputQueueSystem>()!.InputTick;

    /// <summary>Whether the board is still, with a move to make: the moment a player would swipe.</summary>
    public static bool StillWithAMove(Board board) =>
        !board.State.DidChangesLastTick && board.State.DestroyedTiles.Count == 0 && board.GetSystem<HintSystem>()!.GetHintMove(out _, out _);

    /// <summary>The board's level has its result (won or lost), before the end's show begins.</summary>
    public static bool Ended(Board board) => board.State.BoardStablePhase != BoardStablePhase.Playing;

    /// <summary>Reads the log as the text log's reader reads it: one record, then only swipes for a level played by swipes.</summary>
    public static ReplayData Read(string path)
    {
        var replay = BacktraceReplayDataParser.ParseReplay(File.ReadAllText(path));
        Assert.NotEmpty(replay.SwapHistory);
        Assert.All(replay.SwapHistory, entry => Assert.IsType<SwapReplayHistoryEntry>(entry));
        return replay;
    }

    /// <summary>Plays the record back headless until the board has run as many ticks as the played one had, and snapshots it.</summary>
    public static string Replay(ReplayData replay, IArchetypeReader archetypes, JsonSerializerFactory json, int inputTicks)
    {
        var logs = new RecordingLoggerFactory();
        var random = new XorShiftRandomProvider();
        var events = new BoardEvents();
        using var game = new Game(random, new IdProvider(), new LevelLoader(logs, random), new SwitcherConfig(), new LevelObjectiveTracker(events, logs),
            archetypes, events, new DamageSourceIdGenerator(), logs, new RewardConfig(RewardConfigData.GetDefault()), new ReplayHistoryService(new NopReplayWriter()));
        game.Board.InitSystems();
        var level = json.SwitcherSerializer().Deserialize<LevelData>(replay.LevelData);
        Assert.True(game.LoadLevel(level, replay.ToPreGameData(), replay.StartingLuck, replay.RandomSeed, replay.SpawnerRandomProviderSeed),
            "The recorded level did not load");
        game.Board.AddReplaySystem(replay);
        for (var tick = 0; InputTick(game.Board) < inputTicks && tick < MAX_TICKS; tick++)
        {
            game.Tick();
        }
        return Snapshot(game.Board);
    }
}
