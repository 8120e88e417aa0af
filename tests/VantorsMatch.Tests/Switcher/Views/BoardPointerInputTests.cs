/*
 * Checks how a pointer's press, moves and release become swaps, taps or booster uses on a small
 * board. Frame sets the fake input and runs one Process call, and Drag strings such frames into a
 * whole gesture. The pointer object keeps the gesture's state between frames, so their order
 * matters. The recorder writes each reported event as text in engine coordinates, and the tests
 * compare that text.
 */
using System.Numerics;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Switcher.Views;

namespace VantorsMatch.Tests.Switcher.Views;

/// <summary>
/// The pointer on a 6 x 8 board whose screen is the board plane itself (one pixel a cell): a press, some moves and a
/// release, frame by frame, in view units (x right, y up; engine rows count down from the top).
/// </summary>
public sealed class BoardPointerInputTests
{
    private const int COLUMNS = 6;
    private const int ROWS = 8;

    private readonly FakeInput _input = new();
    private readonly Recorder _handler = new();
    private readonly Rows _converter = new();
    private readonly BoardPointerInput _pointer;
    /// <summary>
    /// Frame passes this on each call, so a test sets it before its first gesture; null means no
    /// booster tool is active.
    /// </summary>
    private BoosterType? _tool;

    public BoardPointerInputTests()
    {
        _pointer = new BoardPointerInput(_input);
    }

    // The centre of an engine cell, in view units.
    private static Vector2 Centre(int x, int y) => new(x + 0.5f, ROWS - 1 - y + 0.5f);

    private void Frame(PointerState state, Vector2 at, bool overUi = false)
    {
        _input.Set(state, at, overUi);
        // The screen-to-board function hands the screen point back as the view point, so the
        // positions in these tests are board positions as they stand.
        _pointer.Process(_handler, _converter, new Point(COLUMNS, ROWS), _tool, static (Vector2 screen, out Vector3 view) =>
        {
            view = new Vector3(screen, 0f);
            return true;
        });
    }

    /// <summary>
    /// Runs press, one held frame at the start, one held frame for each point, then the release at
    /// the last point. The held frame at the start lets the pressed cell be selected before
    /// anything moves.
    /// </summary>
    private void Drag(Vector2 from, params Vector2[] through)
    {
        Frame(PointerState.Down, from);
        Frame(PointerState.Held, from);
        foreach (var point in through)
        {
            Frame(PointerState.Held, point);
        }
        Frame(PointerState.Up, through.Length > 0 ? through[^1] : from);
    }

    /// <summary>
    /// The press is at (2.5, 4.5). A move of 0.34 is too short for a swap. At (0.5, 0.3) the
    /// sideways part is 0.6 of the main one and no swap comes, while at 0.2, or 0.4 of it, one
    /// does. That refused drag ends at x = 3.0, already in the next cell, so it is no tap either.
    /// In the last row y falls by 0.5, which is one engine row further down.
    /// </summary>
    [Theory]
    [InlineData(0.34f, 0f, "tap (2, 3)")]
    [InlineData(0.5f, 0.3f, "")]
    [InlineData(0.5f, 0.2f, "swap (2, 3) (3, 3)")]
    [InlineData(0.4f, 0.4f, "tap (2, 3)")] // no swap: the release is still on the pressed cell
    [InlineData(-0.2f, -0.5f, "swap (2, 3) (2, 4)")]
    public void A_drag_is_a_swap_only_along_a_clearly_dominant_axis_past_the_threshold(float dx, float dy, string expected)
    {
        Drag(Centre(2, 3), Centre(2, 3) + new Vector2(dx, dy));

        Assert.Equal(expected, string.Join("; ", _handler.Calls));
        Assert.False(_pointer.Dragging);
    }

    [Fact]
    public void An_upward_swipe_targets_the_row_above_and_the_release_after_it_reports_nothing()
    {
        // The first move already makes the swap and uses up the press, so the longer move and the
        // release add nothing. Up on the screen is a lower engine row, from 5 to 4.
        Drag(Centre(3, 5), Centre(3, 5) + new Vector2(0f, 0.6f), Centre(3, 5) + new Vector2(0f, 0.9f));

        Assert.Equal(["swap (3, 5) (3, 4)"], _handler.Calls);
    }

    [Fact]
    public void A_swipe_off_the_edge_does_nothing_and_the_same_press_can_still_swipe_back()
    {
        Frame(PointerState.Down, Centre(0, 2));
        Frame(PointerState.Held, Centre(0, 2));
        // This reaches x = -0.1, and the neighbour would be column -1. The refused swipe does not
        // end the press.
        Frame(PointerState.Held, Centre(0, 2) - new Vector2(0.6f, 0f));
        Assert.Empty(_handler.Calls);
        Assert.True(_pointer.Dragging);

        Frame(PointerState.Held, Centre(0, 2) + new Vector2(0.5f, 0f));

        Assert.Equal(["swap (0, 2) (1, 2)"], _handler.Calls);
    }

    [Fact]
    public void A_press_in_the_dead_zone_between_two_cells_selects_nothing_and_its_release_is_no_tap()
    {
        // At x = 1.95 the point is 0.05 from the edge it shares with the next cell, closer than
        // the dead zone allows.
        var edge = Centre(1, 1) + new Vector2(0.45f, 0f);

        Drag(edge);

        Assert.Empty(_handler.Calls);
        // The cell (-1, -1) stands for no selection.
        Assert.Equal(new Point(-1, -1), _pointer.SelectedCell);
    }

    [Fact]
    public void A_press_that_begins_off_the_board_selects_the_first_cell_the_held_pointer_reaches()
    {
        // The swipe is measured from the cell the pointer reached and not from the press at x =
        // -2, which would already be far past the threshold on entry.
        Drag(new Vector2(-2f, 3.5f), Centre(0, 4), Centre(0, 4) + new Vector2(0.6f, 0f));

        Assert.Equal(["swap (0, 4) (1, 4)"], _handler.Calls);
    }

    [Fact]
    public void A_press_on_the_ui_is_ignored_for_the_whole_frame_and_its_release_too()
    {
        Frame(PointerState.Down, Centre(2, 2), overUi: true);
        // The later frames are no longer over the UI; they are ignored because the press that
        // began the gesture was.
        Frame(PointerState.Held, Centre(2, 2));
        Frame(PointerState.Up, Centre(2, 2));

        Assert.Empty(_handler.Calls);
    }

    [Fact]
    public void With_a_booster_tool_a_drag_reports_nothing_and_a_press_and_release_on_one_cell_uses_the_tool()
    {
        _tool = BoosterType.Hammer;

        // This drag goes from x = 1.5 to 2.4 and is released on another cell, so the tool is not
        // used. The next one moves only from 4.5 to 4.7 and stays on its cell.
        Drag(Centre(1, 1), Centre(1, 1) + new Vector2(0.9f, 0f));
        Drag(Centre(4, 6), Centre(4, 6) + new Vector2(0.2f, 0f));

        Assert.Equal(["tool Hammer (4, 6)"], _handler.Calls);
    }

    [Fact]
    public void A_pointer_whose_ray_misses_the_board_fails_that_frame_with_a_clear_message()
    {
        _input.Set(PointerState.Down, Centre(1, 1), false);
        // The press runs with a function that finds the board, so the exception can only come from
        // the held frame that follows.
        Frame(PointerState.Down, Centre(1, 1));
        _input.Set(PointerState.Held, Centre(1, 1), false);

        var error = Assert.Throws<InvalidOperationException>(() => _pointer.Process(_handler, _converter, new Point(COLUMNS, ROWS), null,
            static (Vector2 _, out Vector3 view) =>
            {
                view = default;
                return false;
            }));

        Assert.Equal(BoardPointerInput.NO_VIEW_POSITION, error.Message);
    }

    private enum PointerState
    {
        Down,
        Held,
        Up,
    }

    /// <summary>
    /// Exactly one of the three button queries is true in a frame, so a press frame does not also
    /// report the button as held.
    /// </summary>
    private sealed class FakeInput : IVantorsInput
    {
        private PointerState _state;
        private bool _overUi;

        public Vector3 MousePosition { get; private set; }

        public void Set(PointerState state, Vector2 at, bool overUi)
        {
            _state = state;
            _overUi = overUi;
            MousePosition = new Vector3(at, 0f);
        }

        public bool GetLeftMouseButtonDown() => _state == PointerState.Down;

        public bool GetLeftMouseButton() => _state == PointerState.Held;

        public bool GetLeftMouseButtonUp() => _state == PointerState.Up;

        public bool PointerIsOverUi() => _overUi;

        public bool PressedDownOnUi() => _overUi;
    }

    /// <summary>The converter of a board of <see cref="ROWS"/> rows.</summary>
    private sealed class Rows : IViewPositionConverter
    {
        /// <summary>
        /// Throws so that a test fails if the pointer starts to depend on model positions.
        /// </summary>
        public Vector3 ModelPosToViewPos(Point modelPosition) => throw new NotSupportedException();

        public Vector3 CoordToViewPos(Point coord) => new(coord.x + 0.5f, ROWS - 1 - coord.y + 0.5f, 0f);

        public Vector3 CoordToViewPos(Vector2 coord) => new(coord.X + 0.5f, ROWS - 1 - coord.Y + 0.5f, 0f);

        /// <summary>
        /// The inverse of CoordToViewPos: (2.5, 4.5) gives column 2 and row 8 - 1 - 4 = 3. Floor
        /// and not a plain cast, because a cast would turn x = -0.1 into column 0 and put an
        /// off-board point on the board.
        /// </summary>
        public Point ViewPosToCoord(Vector3 viewPosition) => new((int)MathF.Floor(viewPosition.X), ROWS - 1 - (int)MathF.Floor(viewPosition.Y));

        /// <summary>
        /// False means the point is in the border strip of its cell; coord is set either way. Board
        /// limits are not checked: with a border of 0.1, (-1.5, 3.5) gives true and the cell (-2,
        /// 4), so the caller has to test the range.
        /// </summary>
        public bool TryGetViewPosToCoord(Vector3 viewPosition, float deadZoneBorder, out Point coord)
        {
            coord = ViewPosToCoord(viewPosition);
            var fx = MathF.Floor(viewPosition.X);
            var fy = MathF.Floor(viewPosition.Y);
            return fx + deadZoneBorder <= viewPosition.X && viewPosition.X <= fx + 1f - deadZoneBorder
                && fy + deadZoneBorder <= viewPosition.Y && viewPosition.Y <= fy + 1f - deadZoneBorder;
        }
    }

    /// <summary>
    /// Keeps the calls in order, so a test sees extra or repeated events as well as missing ones.
    /// Hint, intro and debug calls are not recorded and would pass unnoticed.
    /// </summary>
    private sealed class Recorder : IViewEventHandler
    {
        public List<string> Calls { get; } = new();

        public void OnSwapInput(Point a, Point b) => Calls.Add($"swap ({a.x}, {a.y}) ({b.x}, {b.y})");

        public void OnClickInput(Point coord) => Calls.Add($"tap ({coord.x}, {coord.y})");

        public void OnClickInput(BoosterType boosterToolActivated, Point coord) => Calls.Add($"tool {boosterToolActivated} ({coord.x}, {coord.y})");

        public void OnHintRequested()
        {
        }

        public void OnIntroSpedUp()
        {
        }

        public void OnDebugReplaceTile(Point coord, ExplosionType explosionType)
        {
        }

        public void OnDebugUnstable(Point coord)
        {
        }
    }
}
