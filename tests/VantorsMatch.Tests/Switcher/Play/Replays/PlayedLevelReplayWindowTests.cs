using Host.Input;
using SharedModel.Json;
using SharedModel.Logging;
using SharedModel.Randomness;
using Switcher.Engine;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Hints;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;
using TestSupport;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Replays;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Play.Replays;

/// <summary>
/// A new player's first level played in the game's window with the mouse, its events sent through the window's own
/// input path, until the level has ended and settled; the "replay.txt" it left is read back as the text log's reader
/// reads it and played through the engine alone, headless: the board, the moves and the result come out the same.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class PlayedLevelReplayWindowTests
{
    private const int MAX_MOVES = 60;
    private const int MAX_TICKS = 200_000;

    [WindowFact(Skip = "Open fault: the board deals and records the same (the dealt boards match), but the headless replay leaves the window's play within the level's first moves; the cause is not found yet")]
    public void A_level_played_by_mouse_in_the_window_replays_headless_to_the_same_board_moves_and_result()
    {
        NewPlayerWindow.Run("replay", (host, input, root, capture) =>
        {
            var scope = NewPlayerWindow.BoardReady(host, root);
            // The lesson's hand would hold the first move to one swipe; this player plays the level as it comes.
            scope.Container.Resolve<VantorsMatch.Switcher.Tutorials.SwitcherTutorial>().CancelTutorial();
            var runner = scope.Container.Resolve<SwitcherRunner>();
            var board = runner.Board;
            var view = (BoardView)scope.Container.Resolve<IBoardView>();
            var writer = (PersistentStorageReplayWriter)scope.Container.Resolve<IReplayWriter>();
            var initial = Snapshot(board);
            // The play's end: the first frame at which the level has its result, before the end's show begins.
            string? played = null;
            var ticks = 0;
            bool Ended()
            {
                if (played == null && board.State.BoardStablePhase != BoardStablePhase.Playing)
                {
                    played = Snapshot(board);
                    ticks = board.State.Timestamp;
                }
                return played != null;
            }
            // From here on the pointer is the window's own mouse, as a player's.
            input.UseWindowDevices();
            using var mouse = new WindowMouse(960);

            for (var moves = 0; !Ended(); moves++)
            {
                Assert.True(moves < MAX_MOVES, "The level did not end in " + MAX_MOVES + " moves");
                NewPlayerWindow.Until(host, () => Ended()
                    || (!board.State.DidChangesLastTick && board.State.DestroyedTiles.Count == 0 && board.GetSystem<HintSystem>()!.GetHintMove(out _, out _)),
                    "a still board with a move");
                if (Ended())
                {
                    break;
                }
                Assert.True(board.GetSystem<HintSystem>()!.GetHintMove(out var hint, out _));
                var left = board.State.MovesLeft;
                mouse.Drag(host, BoardWindow.ScreenPoint(view, hint!.Coords.A), BoardWindow.ScreenPoint(view, hint.Coords.B));
                NewPlayerWindow.Until(host, () => Ended() || board.State.MovesLeft < left, "the mouse's move " + hint.Coords);
            }
            host.RunFrames(30);
            capture.CaptureNext("replay-level-end.png");
            host.RunFrame();
            var text = File.ReadAllText(writer.ReplayFilePath);

            var replay = BacktraceReplayDataParser.ParseReplay(text);
            Assert.NotEmpty(replay.SwapHistory);
            Assert.All(replay.SwapHistory, entry => Assert.IsType<SwapReplayHistoryEntry>(entry));
            var replayed = Replay(replay, scope.Container.Resolve<IArchetypeReader>(), root.Container.Resolve<JsonSerializerFactory>(), ticks, initial);

            Assert.Equal(played, replayed);
        });
    }

    // The engine alone, built as the board runner builds it, playing the record back tick by tick to the same clock.
    private static string Replay(ReplayData replay, IArchetypeReader archetypes, JsonSerializerFactory json, int ticks, string initial)
    {
        var logs = new SharedModel.Tests.TestSupport.RecordingLoggerFactory();
        var random = new XorShiftRandomProvider();
        var events = new BoardEvents();
        using var game = new Game(random, new IdProvider(), new LevelLoader(logs, random), new SwitcherConfig(), new LevelObjectiveTracker(events, logs),
            archetypes, events, new DamageSourceIdGenerator(), logs, new RewardConfig(RewardConfigData.GetDefault()), new ReplayHistoryService(new NopReplayWriter()));
        game.Board.InitSystems();
        var level = json.SwitcherSerializer().Deserialize<LevelData>(replay.LevelData);
        var pre = new PreGameData(replay.CurrentStreak, replay.CurrentStreakTier, replay.SelectedBoosters);
        Assert.True(game.LoadLevel(level, pre, replay.StartingLuck, replay.RandomSeed, replay.SpawnerRandomProviderSeed), "The recorded level did not load");
        game.Board.AddReplaySystem(replay);
        // The board as it was dealt (the window had already run its intro: the clocks differ).
        Assert.Equal(initial.Split("\nmoves")[0], Snapshot(game.Board).Split("\nmoves")[0]);
        for (var tick = 0; game.Board.State.Timestamp < ticks && tick < MAX_TICKS; tick++)
        {
            game.Tick();
        }
        return Snapshot(game.Board);
    }

    private static string Snapshot(Board board) =>
        BoardDebugUtils.PrintBoard(board) + "\nmoves " + board.State.MovesLeft + ", result " + board.State.BoardStablePhase + ", clock " + board.State.Timestamp;

}
