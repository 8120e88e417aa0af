using SharedModel.Json;
using Switcher.Engine.Hints;
using Switcher.Engine.Replays;
using Switcher.Engine.Tiles;
using TestSupport;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Replays;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Play.Replays;

/// <summary>
/// A new player's first level played in the game's window with the mouse, its events sent through the window's own
/// input path, until the level has its result; the "replay.txt" it left is read back as the text log's reader reads
/// it and played through the engine alone, headless: the board, the moves and the result come out the same.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class PlayedLevelReplayWindowTests
{
    private const int MAX_MOVES = 60;

    [WindowFact]
    public void A_level_played_by_mouse_in_the_window_replays_headless_to_the_same_board_moves_and_result()
    {
        NewPlayerWindow.Run("replay", (host, input, root, capture) =>
        {
            var scope = NewPlayerWindow.BoardReady(host, root);
            // The lesson's hand would hold the first move to one swipe; this player plays the level as it comes.
            scope.Container.Resolve<SwitcherTutorial>().CancelTutorial();
            var board = scope.Container.Resolve<SwitcherRunner>().Board;
            var view = (BoardView)scope.Container.Resolve<IBoardView>();
            var writer = (PersistentStorageReplayWriter)scope.Container.Resolve<IReplayWriter>();
            // The play's end: the first frame at which the level has its result, and the ticks the board had run by then.
            string? played = null;
            var ticks = 0;
            bool Ended()
            {
                if (played == null && PlayedLevelReplay.Ended(board))
                {
                    played = PlayedLevelReplay.Snapshot(board);
                    ticks = PlayedLevelReplay.InputTick(board);
                }
                return played != null;
            }
            // From here on the pointer is the window's own mouse, as a player's.
            input.UseWindowDevices();
            using var mouse = new WindowMouse(960);

            for (var moves = 0; !Ended(); moves++)
            {
                Assert.True(moves < MAX_MOVES, "The level did not end in " + MAX_MOVES + " moves");
                NewPlayerWindow.Until(host, () => Ended() || PlayedLevelReplay.StillWithAMove(board), "a still board with a move");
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

            var replay = PlayedLevelReplay.Read(writer.ReplayFilePath);
            Assert.Equal(board.Config.BoardIntroPauseDelay, replay.IntroPause);
            Assert.Equal(played, PlayedLevelReplay.Replay(replay, scope.Container.Resolve<IArchetypeReader>(), root.Container.Resolve<JsonSerializerFactory>(), ticks));
        });
    }
}
