/*
 * Plays tutorial levels in the real game window and checks what the player sees and can do.
 * InTheWindow supplies the host, simulated input, root scope and frame capture; Playing or
 * PlayLevel then yields the current board and view. The tests alternate between Until, which runs
 * the game up to a condition, and a drag or tap at the screen point of a cell. Boards are dealt at
 * random, so goals are raised or emptied where a lucky or unlucky cascade would change the course.
 * Pictures are requested first and are there after the next frame.
 */
using System.Numerics;
using Host.Input;
using Host.Loop;
using Host.Ui;
using SharedModel.Grid;
using Switcher.Engine;
using Switcher.Engine.Hints;
using TestSupport;
using VantorsMatch.Root;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Switcher.Tutorials;

/// <summary>
/// A new player's first level in the game's window: the lesson dims the board around its cells with the hand on the
/// one swipe it takes, points at the goals, and lets the level play on to its win; a later level introduces its blocker.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class SwitcherTutorialWindowTests
{
    /// <summary>
    /// Bounds the play-out of level 1, so that a level that cannot be won fails instead of running
    /// on.
    /// </summary>
    private const int MAX_MOVES = 60;

    // More than any one swipe's cascades collect.
    private const int GOALS_MARGIN = 100;

    /// <summary>
    /// Cells expected to be open in the first lesson; the test samples them and does not hand them
    /// to the lesson.
    /// </summary>
    private static readonly Point[] Cutouts = [new(3, 2), new(3, 3), new(3, 4), new(4, 2)];

    [WindowFact]
    public void Level_1_teaches_its_first_match_and_the_goals_then_plays_on_to_the_win()
    {
        InTheWindow((host, input, root, capture) =>
        {
            var (board, view) = Playing(host, root);
            var ui = root.Container.Resolve<UiService>();
            UiTutorialScreenView? overlay = null;
            // Text, dimmer and hand must show together, because the brightness measured below
            // needs the finished scene.
            Until(host, () => (overlay = Overlay(root)) is { TextBox.ActiveInHierarchy: true } && ui.Dimmer.GameObject.ActiveInHierarchy
                && overlay.TutorialHand!.GameObject.ActiveInHierarchy, "the first lesson");
            host.RunFrames(30);
            // The request is served by the next frame, so Pixels is read only after RunFrame.
            capture.CaptureNext("tutorial-level-1-first-match.png");
            host.RunFrame();
            var pixels = capture.Pixels!;
            // Outside the four open cells the board lies under the dimmer.
            // The tile's backing near its corner, clear of the piece on it and of the hand.
            var corner = (BoardWindow.ScreenPoint(view, new Point(1, 1)) - BoardWindow.ScreenPoint(view, new Point(0, 0))) * -0.36f;
            // The offset points from a cell's centre back towards its corner: with 60 pixels
            // between cells it would be 21.6 pixels on each axis. Averaging over the cells evens
            // out differences between single tiles.
            var open = Cutouts.Average(cell => Brightness(pixels, BoardWindow.ScreenPoint(view, cell) + corner));
            var dimmed = new Point[] { new(0, 0), new(6, 0), new(0, 6), new(6, 6), new(1, 3), new(5, 4) }
                .Average(cell => Brightness(pixels, BoardWindow.ScreenPoint(view, cell) + corner));
            // Demands a clear difference: with open cells at 400, the dimmed ones must stay under
            // 280.
            Assert.True(dimmed < open * 0.7f, $"The board is not darker outside the cut-outs ({dimmed:F0} against {open:F0})");

            // Any other swipe is refused; the lesson's own one is taken the other way round. The board is dealt at random, and
            // a lucky cascade of that swipe would win the level and end the lesson: the goals are held out of its reach.
            var moves = board.State.MovesLeft;
            // Raised before any swipe, and after the move count was read, so that the lesson's
            // swipe cannot win the level. The margin is taken off again in the goals lesson.
            BoardWindow.ChangeGoals(board, remaining => remaining + GOALS_MARGIN);
            BoardWindow.Drag(host, input, BoardWindow.ScreenPoint(view, new Point(0, 5)), BoardWindow.ScreenPoint(view, new Point(1, 5)));
            host.RunFrames(40);
            // A refused swipe costs no move, so an unchanged count after 40 frames shows that it
            // was not taken.
            Assert.Equal(moves, board.State.MovesLeft);
            // Drags from (3,2) to (4,2), against the direction the lesson shows; the pair of cells
            // is what counts.
            BoardWindow.Drag(host, input, BoardWindow.ScreenPoint(view, new Point(3, 2)), BoardWindow.ScreenPoint(view, new Point(4, 2)));
            Until(host, () => board.State.MovesLeft < moves, "the lesson's swipe");

            // Then the arrow at the goals, which a tap in the first second does not close.
            Until(host, () => overlay!.TutorialArrow!.GameObject.ActiveInHierarchy && overlay.TextBox!.ActiveInHierarchy, "the goals lesson");
            // Takes the margin off but leaves at least 1, so that the level still has to be won by
            // play. With 3 left, the margin makes 103; a swipe collecting 5 leaves 98, and 98 -
            // 100 is lifted to 1.
            BoardWindow.ChangeGoals(board, remaining => Math.Max(1, remaining - GOALS_MARGIN));
            // Tapped at once, so that the tap falls in the first second however slowly the machine draws frames.
            Tap(host, input, new Vector2(270, 480));
            Assert.True(overlay!.TextBox!.ActiveInHierarchy, "An early tap ended the goals lesson");
            host.RunFrames(6);
            capture.CaptureNext("tutorial-level-1-goals.png");
            host.RunFrame();
            // The board's holes went with the first lesson: the whole board lies in the dark under the goals' arrow.
            var before = Cutouts.Average(cell => Brightness(capture.Pixels!, BoardWindow.ScreenPoint(view, cell) + corner));
            // The cells that were open in the first picture must now be as dark as the rest,
            // measured at the same points.
            Assert.True(before < open * 0.7f, $"The first lesson's cells are still open ({before:F0} against {open:F0})");
            // Carries the lesson past its first second, so that this second tap is accepted and
            // closes it.
            host.RunFrames(74);
            Tap(host, input, new Vector2(270, 480));
            Until(host, () => Overlay(root) == null, "the overlay closing");

            // Drag returns without a move once the phase leaves Playing, and the loop then ends by
            // its own condition.
            for (var played = 0; board.State.BoardStablePhase == BoardStablePhase.Playing; played++)
            {
                Assert.True(played < MAX_MOVES, "Level 1 was not won in " + MAX_MOVES + " moves");
                Drag(host, input, view, board);
            }
            // The loop ends on a loss as well, so Lost has to be ruled out here for the win to
            // count.
            Until(host, () => board.State.BoardStablePhase != BoardStablePhase.Playing && board.State.BoardStablePhase != BoardStablePhase.Lost,
                "the win");
            capture.CaptureNext("tutorial-level-1-won.png");
            host.RunFrame();
        });
    }

    [WindowFact]
    public void Level_2_points_at_the_goals_with_its_arrow_clear_of_the_lessons_text()
    {
        InTheWindow((host, input, root, capture) =>
        {
            var (board, view) = PlayLevel(host, input, root, 2);
            // The lesson's cells used below belong to this tutorial; another one on the level
            // would make the drag meaningless.
            Assert.Equal("matches1", board.LevelData.TutorialId);
            Until(host, () => Overlay(root) is { TutorialHand.GameObject.ActiveInHierarchy: true }, "the first lesson");
            // As on level 1, a lucky cascade of the lesson's swipe must not win the level before the goals lesson comes.
            var moves = board.State.MovesLeft;
            BoardWindow.ChangeGoals(board, remaining => remaining + GOALS_MARGIN);
            BoardWindow.Drag(host, input, BoardWindow.ScreenPoint(view, new Point(3, 2)), BoardWindow.ScreenPoint(view, new Point(3, 3)));
            Until(host, () => board.State.MovesLeft < moves, "the lesson's swipe");
            UiTutorialScreenView? overlay = null;
            // The pattern does not match a null overlay, so polling may start before the overlay
            // exists.
            Until(host, () => (overlay = Overlay(root)) is { TutorialArrow.GameObject.ActiveInHierarchy: true, TextBox.ActiveInHierarchy: true }, "the goals lesson");
            BoardWindow.ChangeGoals(board, remaining => Math.Max(1, remaining - GOALS_MARGIN));
            host.RunFrames(40);
            capture.CaptureNext("tutorial-level-2-goals.png");
            host.RunFrame();

            var sweep = overlay!.ArrowSweep!.Value;
            Span<Vector3> corners = stackalloc Vector3[4];
            overlay.TextBoxRectTransform!.GetWorldCorners(corners);
            // Corners 0 and 2 lie diagonally opposite, so their smaller and larger Y give the
            // text's vertical extent whichever way the axis runs.
            var (low, high) = (MathF.Min(corners[0].Y, corners[2].Y), MathF.Max(corners[0].Y, corners[2].Y));
            // The text must lie wholly on one side of the arrow's path; touching is allowed. With
            // a path from 300 to 400, a text from 200 to 300 passes and one from 350 to 450 fails.
            Assert.True(high <= sweep.Y || low >= sweep.W, $"The arrow ({sweep.Y:F0} to {sweep.W:F0}) runs over its text ({low:F0} to {high:F0})");
            // Waits out the first second, in which the goals lesson ignores taps.
            host.RunFrames(70);
            Tap(host, input, new Vector2(270, 480));
            Until(host, () => Overlay(root) == null, "the overlay closing");
        });
    }

    [WindowFact]
    public void Level_1_won_by_the_lessons_own_swipe_goes_to_its_win_without_the_goals_lesson()
    {
        InTheWindow((host, input, root, capture) =>
        {
            var (board, view) = Playing(host, root);
            Until(host, () => Overlay(root) is { TutorialHand.GameObject.ActiveInHierarchy: true }, "the first lesson");
            // The swipe's cascades meet the goal: the goal is left with nothing to collect, so the board comes to rest won.
            MeetTheGoals(board);
            var moves = board.State.MovesLeft;
            BoardWindow.Drag(host, input, BoardWindow.ScreenPoint(view, new Point(3, 2)), BoardWindow.ScreenPoint(view, new Point(4, 2)));
            Until(host, () => board.State.MovesLeft < moves, "the lesson's swipe");

            // Gathered over all polls, because a lesson step that came up briefly and vanished
            // would escape a single check at the end.
            var lessonAfterWin = false;
            var captured = 0;
            var presenter = BoardWindow.FindScope(host)!.Container.Resolve<BoardPresenter>();
            var screen = (VantorsMatch.Switcher.Screen.UiSwitcherScreenPresenter)presenter.UiPresenter!;
            // The condition also does the watching: it runs again at each poll, notes a lesson
            // over the win and takes the picture, and ends when the rewards are shown.
            Until(host, () =>
            {
                var won = board.State.BoardStablePhase is BoardStablePhase.JustWon or BoardStablePhase.WinRewardSpecialsSpawned or BoardStablePhase.WinRewardCascades;
                // The "or" joins two patterns of the same "is", so "won" guards both: a text or an
                // arrow counts only once the board has been won.
                lessonAfterWin |= won && Overlay(root) is { TextBox.ActiveInHierarchy: true } or { TutorialArrow.GameObject.ActiveInHierarchy: true };
                // The counter keeps this to one picture, taken while the celebration is really on
                // screen.
                if (won && captured == 0 && screen.WinCelebrationShown)
                {
                    captured++;
                    capture.CaptureNext("tutorial-level-1-won-by-the-lesson.png");
                }
                return screen.ShownRewards != null;
            }, "the win's rewards");
            host.RunFrames(60);
            capture.CaptureNext("tutorial-level-1-won-by-the-lesson-rewards.png");
            host.RunFrame();

            Assert.False(lessonAfterWin, "A lesson step came up over the win");
            // The lesson's overlay must be gone altogether, not merely hidden.
            Assert.Null(Overlay(root));
        });
    }

    // The engine keeps its goals to itself; the window test leaves them met, as the luckiest cascade would.
    private static void MeetTheGoals(Board board) => BoardWindow.ChangeGoals(board, _ => 0);

    [WindowFact]
    public void Level_10_introduces_its_blocker_over_the_dimmed_board_until_a_tap()
    {
        InTheWindow((host, input, root, capture) =>
        {
            var (board, _) = PlayLevel(host, input, root, 10);
            // Ties the level to the blocker whose name and picture are checked below.
            Assert.Equal("Element2", board.LevelData.TutorialId);

            UiTutorialScreenView? overlay = null;
            Until(host, () => (overlay = Overlay(root)) is { TutorialContainer.ActiveInHierarchy: true }, "the introduction");
            host.RunFrames(30);
            Assert.True(root.Container.Resolve<UiService>().Dimmer.GameObject.ActiveInHierarchy, "The board is not dimmed");
            Assert.Equal("Floor tiles", overlay!.TutorialElementName!.Text);
            Assert.Same(root.Container.Resolve<VantorsMatch.Switcher.Views.Elements.ElementPictureRenderer>().GetPicture("element/floor"), overlay.TutorialElementImage!.Picture);
            // Needed beside the check above, which would also pass if both pictures were null.
            Assert.NotNull(overlay.TutorialElementImage.Picture);
            capture.CaptureNext("tutorial-level-10-introduction.png");
            host.RunFrame();
            Tap(host, input, new Vector2(270, 480));
            // Both must go: the introduction and the dimmer are separate objects, and a dimmer
            // left on would keep the board dark.
            Until(host, () => !overlay.TutorialContainer!.ActiveInHierarchy && !root.Container.Resolve<UiService>().Dimmer.GameObject.ActiveInHierarchy,
                "the introduction closing");
        });
    }

    [WindowFact]
    public void Level_3_runs_its_four_line_blast_lessons_and_level_8_lends_the_hammer()
    {
        InTheWindow((host, input, root, capture) =>
        {
            // Each entry holds the exact text that announces a lesson and the gesture that answers
            // it; equal cells mean a tap.
            var (board, view) = PlayLevel(host, input, root, 3);
            (string Text, Point From, Point To)[] lessons =
            [
                ("Line up four tiles to make a line blast!", new(4, 3), new(4, 4)),
                ("Swipe the line blast to set it off!", new(4, 4), new(3, 4)),
                ("Four in a column make a line blast too.", new(7, 4), new(6, 4)),
                ("You can also tap a line blast to set it off!", new(6, 6), new(6, 6)),
            ];
            for (var i = 0; i < lessons.Length; i++)
            {
                var (text, from, to) = lessons[i];
                // Compares the text itself, since the overlay may still show the previous lesson,
                // and waits for the input blocker to go so that the gesture can get through.
                Until(host, () => Overlay(root) is { TextBox.ActiveInHierarchy: true } overlay && overlay.TextLabel!.Text == text
                    && !overlay.InputBlocker!.ActiveInHierarchy, "lesson " + (i + 1));
                host.RunFrames(20);
                capture.CaptureNext($"tutorial-level-3-lesson-{i + 1}.png");
                host.RunFrame();
                var moves = board.State.MovesLeft;
                if (from == to)
                {
                    Tap(host, input, BoardWindow.ScreenPoint(view, from));
                }
                else
                {
                    BoardWindow.Drag(host, input, BoardWindow.ScreenPoint(view, from), BoardWindow.ScreenPoint(view, to));
                }
                // Each lesson's gesture costs a move, the tap included, so a falling count shows
                // that it was taken.
                Until(host, () => board.State.MovesLeft < moves, "lesson " + (i + 1) + "'s move");
            }
            Until(host, () => Overlay(root) == null, "the last lesson's end");

            (board, view) = PlayLevel(host, input, root, 8);
            var hammer = ScreenViewOf(root).BoosterButtons.Single(button => button.GameObject.Name == "UiBoosterHammer");
            var booster = root.Container.Resolve<VantorsMatch.Economy.Boosters.IBoosterService>().GetBooster(SharedModel.Switcher.BoosterType.Hammer)!;
            // Read before the lesson, to show later that the lent hammer is not charged and the
            // next one is.
            var owned = booster.AvailableAmount;
            Until(host, () => Overlay(root) is { TutorialArrow.GameObject.ActiveInHierarchy: true, InputBlocker.ActiveInHierarchy: false }, "the hammer's button lesson");
            host.RunFrames(20);
            capture.CaptureNext("tutorial-level-8-hammer-button.png");
            host.RunFrame();
            Tap(host, input, hammer.GameObject.GetComponent<RectTransform>()!.WorldRect.Center);
            Until(host, () => Overlay(root) is { TutorialHand.GameObject.ActiveInHierarchy: true, InputBlocker.ActiveInHierarchy: false }, "the hammer's cell lesson");
            host.RunFrames(20);
            capture.CaptureNext("tutorial-level-8-hammer-cell.png");
            host.RunFrame();
            // The layer is one flat array, row by row, so cell (4,2) is at 2 * width + 4: index 18
            // on a board 7 wide. The object found there is kept to notice when the blow changes
            // it.
            var blocker = board.State.TilesMatchablesLayer[2 * board.State.Size.x + 4];
            Assert.NotNull(blocker);
            Tap(host, input, BoardWindow.ScreenPoint(view, new Point(4, 2)));
            Until(host, () => Overlay(root) == null, "the hammer lesson's end");
            // Compares references, so the blow counts whether the cell ends up empty or holds
            // another object.
            Until(host, () => !ReferenceEquals(board.State.TilesMatchablesLayer[2 * board.State.Size.x + 4], blocker), "the hammer's blow");
            // The lesson's hammer was free, so the stock is unchanged.
            Assert.Equal(owned, booster.AvailableAmount);

            // Lent once: the next blow is the player's own.
            Until(host, () => !board.State.DidChangesLastTick && board.State.DestroyedTiles.Count == 0, "a still board");
            host.RunFrames(30);
            Tap(host, input, hammer.GameObject.GetComponent<RectTransform>()!.WorldRect.Center);
            host.RunFrames(30);
            // The instructions' dimmer takes the board's taps (nothing cuts the board out of it yet): the blow is the presenter's, as a tap gives it.
            BoardWindow.FindScope(host)!.Container.Resolve<BoardPresenter>().UseBooster(SharedModel.Switcher.BoosterType.Hammer, new Point(1, 5));
            // The same booster now comes out of the player's stock, exactly one less than before
            // the lesson.
            Until(host, () => booster.AvailableAmount == owned - 1, "the paid blow");
        });
    }

    // Leaves the running level's lesson, moves the player on to the level and starts it.
    private static (Board Board, BoardView View) PlayLevel(DesktopGameHost host, InputSystem input, RootLifetimeScope root, int level)
    {
        // The scope used next must belong to a ready board, so the running level is awaited first.
        Playing(host, root);
        // Cancelled and gone before the next level starts, so that an overlay found later can only
        // be the new level's.
        BoardWindow.FindScope(host)!.Container.Resolve<SwitcherTutorial>().CancelTutorial();
        Until(host, () => Overlay(root) == null, "the lesson's end");
        VantorsMatch.Tests.Switcher.Play.LevelFlowWindowTests.StartLevel(host, root, level);
        // Resolved afresh: the board and view of the previous level no longer apply, so callers
        // must use the returned pair.
        return Playing(host, root);
    }

    /// <summary>
    /// Gives null while no overlay is in the hierarchy, which the tests use as the sign that a
    /// lesson has ended.
    /// </summary>
    private static UiTutorialScreenView? Overlay(RootLifetimeScope root) =>
        UiOf(root).ScreenOnTopRoot.GameObject.GetComponentInChildren<UiTutorialScreenView>();

    private static float Brightness(FramePixels pixels, Vector2 point)
    {
        // Averages 25 samples, five by five at offsets -4, -2, 0, 2 and 4, to smooth out fine
        // detail. Each sample is the sum of its three channels, so an even (100, 100, 100) gives
        // 300. The point must lie more than 4 pixels inside the picture.
        var total = 0f;
        for (var dy = -4; dy <= 4; dy += 2)
        {
            for (var dx = -4; dx <= 4; dx += 2)
            {
                var c = pixels.At((int)point.X + dx, (int)point.Y + dy);
                total += c.R + c.G + c.B;
            }
        }
        return total / 25f;
    }

    // A new player's game in a 540 x 960 window, its boot dialogs answered, the pointer held by the test.
    private static void InTheWindow(Action<DesktopGameHost, InputSystem, RootLifetimeScope, FrameCapture> steps) => NewPlayerWindow.Run("tutorials", steps);

    /// <summary>
    /// Expects the level screen to be up; without it the result is null despite the annotation.
    /// </summary>
    private static UiSwitcherScreenView ScreenViewOf(RootLifetimeScope root) => UiOf(root).ScreenRoot.GameObject.GetComponentInChildren<UiSwitcherScreenView>()!;

    private static IUiStack UiOf(RootLifetimeScope root) => root.Container.Resolve<UiService>().UiStack!;

    private static (Board Board, BoardView View) Playing(DesktopGameHost host, RootLifetimeScope root)
    {
        // Waits until a level's board is ready and takes the board and view from that level's
        // scope, so the pair belongs together.
        var scope = NewPlayerWindow.BoardReady(host, root);
        return (scope.Container.Resolve<SwitcherRunner>().Board, (BoardView)scope.Container.Resolve<IBoardView>());
    }

    // One hinted swap by a mouse drag, then the board's settling.
    private static void Drag(DesktopGameHost host, InputSystem input, BoardView view, Board board)
    {
        // Waits for the board to rest before asking for a hint, since falling tiles would make it
        // stale; a level that has ended stops the wait too.
        Until(host, () => board.State.BoardStablePhase != BoardStablePhase.Playing || (!board.State.DidChangesLastTick && board.State.DestroyedTiles.Count == 0),
            "a still board");
        if (board.State.BoardStablePhase != BoardStablePhase.Playing)
        {
            // The last cascade may have ended the level, and then no move may be made; the caller
            // sees the end in the phase.
            return;
        }
        // A failed search for a move fails the test here, so the hint is not null below.
        Assert.True(board.GetSystem<HintSystem>()!.GetHintMove(out var hint, out _), "The board has no move to make");
        var moves = board.State.MovesLeft;
        BoardWindow.Drag(host, input, BoardWindow.ScreenPoint(view, hint!.Coords.A), BoardWindow.ScreenPoint(view, hint.Coords.B));
        // The falling move count shows that the swap was accepted; the cascades it sets off are
        // awaited by the next call.
        Until(host, () => board.State.MovesLeft < moves, "the move " + hint.Coords);
    }

    private static void Tap(DesktopGameHost host, InputSystem input, Vector2 point)
    {
        // Press and release lie two frames apart so that the game sees both, and two more frames
        // let the tap take effect before the caller checks.
        input.Simulated.Press(point);
        host.RunFrames(2);
        input.Simulated.Release();
        host.RunFrames(2);
    }

    private static void Until(DesktopGameHost host, Func<bool> condition, string what) => NewPlayerWindow.Until(host, condition, what);
}
