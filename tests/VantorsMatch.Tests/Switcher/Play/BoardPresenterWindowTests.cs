/*
 * Plays one real move through the whole game: boot, level load, mouse input, engine, views and
 * screen. Until drives everything by running frames until a condition holds, and the waits come in
 * a needed order: container built, board ready, intro over, lesson gone. Only then is the move
 * count read and the drag made, so that neither the pause nor the lesson can swallow it. The host
 * is closed and the save folder deleted even when a step fails.
 */
using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Switcher.Engine.Hints;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Switcher.Play;

/// <summary>
/// A new player's level 1 in the game's window, ticked once per fixed step as the runner will: after the intro a
/// mouse drag swaps two tiles into a match, the board clears and refills, and one move is gone.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class BoardPresenterWindowTests
{
    /// <summary>
    /// The limit applies to each wait separately, not to the test as a whole.
    /// </summary>
    private const int MAX_FRAMES = 3_000;

    [WindowFact]
    public void A_mouse_drag_after_the_intro_swaps_two_tiles_into_a_match_and_the_board_refills()
    {
        // The unique folder holds no earlier save, which is what makes this a new player who
        // starts on level 1.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-board-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960 });
        var capture = new FrameCapture();
        RootLifetimeScope? root = null;
        try
        {
            WindowGame.Launch(host, capture, scope => root = scope);
            var input = InputSystem.Of(host.Loop);
            Until(host, () => root is { IsBuilt: true });
            BootDialogAnswers.AnswerEvery(root!.Container.Resolve<UiService>());

            SwitcherLifetimeScope? scope = null;
            // The scope is searched for again each frame until found and then kept. The presenter
            // is resolved only once that scope is built, and it must have its screen bound before
            // it is asked whether play can start.
            Until(host, () => root!.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher
                && (scope ??= BoardWindow.FindScope(host)) is { IsBuilt: true } found
                && found.Container.Resolve<BoardPresenter>() is { UiPresenter: not null } presenter && presenter.IsReadyToPlay(), "the board");
            var board = scope!.Container.Resolve<SwitcherRunner>().Board;
            // The concrete types are needed for the view's tile views and pointer state and for
            // the screen's move count, which the checks below read.
            var view = (BoardView)scope.Container.Resolve<IBoardView>();
            var screen = (UiSwitcherScreenPresenter)scope.Container.Resolve<BoardPresenter>().UiPresenter!;
            // Input is the player's once the engine's intro pause is over.
            Until(host, () => board.State.Timestamp >= board.Config.BoardIntroPauseDelay && !board.State.DidChangesLastTick, "the pause's end");
            // Level 1's lesson would hold the board to its one swipe; this drag is any the board offers.
            Until(host, () => scope.Container.Resolve<SwitcherStartup>().InputUnblocked, "the lesson");
            scope.Container.Resolve<VantorsMatch.Switcher.Tutorials.SwitcherTutorial>().CancelTutorial();
            // The lesson's view can outlast the cancel by some frames, so the drag waits until it
            // has left the screen stack.
            Until(host, () => root.Container.Resolve<UiService>().UiStack!.ScreenOnTopRoot.GameObject
                .GetComponentInChildren<VantorsMatch.Ui.Common.Tutorial.UiTutorialScreenView>() == null, "the lesson's end");
            var movesBefore = board.State.MovesLeft;
            Assert.Equal(movesBefore, screen.MovesLeft);

            // The board is dealt at random, and a lucky cascade of the drag could win the level, whose ending never
            // leaves the board still and full: the goals are held out of its reach.
            BoardWindow.HoldGoalsOutOfReach(board);
            Assert.True(board.GetSystem<HintSystem>()!.GetHintMove(out var hint, out _), "Level 1 has no move to make");
            // The hint system supplies a swap that makes a match on whatever board was dealt, so
            // the cells need not be fixed.
            var from = BoardWindow.ScreenPoint(view, hint!.Coords.A);
            var to = BoardWindow.ScreenPoint(view, hint.Coords.B);
            BoardWindow.Drag(host, input, from, to);

            // The message is put together before the wait begins, so its values describe the
            // moment just after the drag, not the moment of a timeout.
            Until(host, () => board.State.MovesLeft == movesBefore - 1, $"a move; pointer {view.PointerInput?.SelectedCell} dragging {view.PointerInput?.Dragging}, hint {hint.Coords}, from {from} to {to}");
            // A board can be full while tiles are still being destroyed or views lag behind the
            // engine, so the wait also asks for the playing phase, a tick without changes, nothing
            // left destroyed and one view per tile.
            Until(host, () => board.State.BoardStablePhase == global::Switcher.Engine.BoardStablePhase.Playing
                && !board.State.DidChangesLastTick && board.State.DestroyedTiles.Count == 0 && IsFull(board) && view.TileViews.Count == TileCount(board), $"a full board: tiles {TileCount(board)} views {view.TileViews.Count} full {IsFull(board)} phase {board.State.BoardStablePhase} changing {board.State.DidChangesLastTick} destroyed {board.State.DestroyedTiles.Count} moves {board.State.MovesLeft}");
            host.RunFrames(30);
            // This only requests a capture. The next frame has to run before there are pixels to
            // check.
            capture.CaptureNext("board-after-swap.png");
            host.RunFrame();

            Assert.Equal(movesBefore - 1, screen.MovesLeft);
            Assert.True(IsFull(board), "The board did not refill");
            Assert.NotNull(capture.Pixels);
        }
        finally
        {
            // The host is closed first so that the game is no longer using its save folder when
            // that is deleted.
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }


    private static bool IsFull(global::Switcher.Engine.Board board)
    {
        var state = board.State;
        for (var i = 0; i < state.Cells.Length; i++)
        {
            // The pattern fails both for an empty cell and for a tile still falling, so a cell
            // counts as filled only once its tile has landed. Holes are skipped because they never
            // hold one.
            if (!state.Cells[i].hole && state.TilesMatchablesLayer[i] is not { Falling: null })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Falling tiles are counted too, unlike in IsFull, since this number is compared with the
    /// number of views.
    /// </summary>
    private static int TileCount(global::Switcher.Engine.Board board) => board.State.TilesMatchablesLayer.Count(tile => tile != null);


    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no frame. Running
    /// out of frames throws with the caller's description of what was awaited.
    /// </summary>
    private static void Until(DesktopGameHost host, Func<bool> condition, string what = "")
    {
        for (var frame = 0; frame < MAX_FRAMES; frame++)
        {
            if (condition())
            {
                return;
            }
            host.RunFrame();
        }
        throw new TimeoutException("Not reached within " + MAX_FRAMES + " frames: " + what);
    }
}
