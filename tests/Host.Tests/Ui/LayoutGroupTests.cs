/*
 * Checks how layout groups, content size fitters and layout elements place and size rectangles,
 * and when layout runs again. A test builds a small tree under the root of its own UiTestHost,
 * runs a frame so that layout happens, and compares world rectangles whose origin is the lower
 * left of the screen. The last two full tests count calculation calls through
 * CountingLayoutElement to show that layout settles and stays within the groups a change can
 * reach. Column and Row build the groups and children that several tests share.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using static Host.Tests.Ui.RectTransformTests;

namespace Host.Tests.Ui;

/// <summary>
/// Has no shared host: the tests need different screen sizes, so each creates one and disposes it
/// with using.
/// </summary>
public class LayoutGroupTests
{
    // A column over the whole screen (padding 40 / 100): a 200-unit row, then rows sharing the rest 1 : 2.
    [Theory]
    [InlineData(1920, 1620f, 1106.67f, 493.33f, 986.67f)]
    [InlineData(2400, 2100f, 1426.67f, 653.33f, 1306.67f)]
    public void VerticalGroupSharesSpareHeightByFlexibleSize(int height, float firstY, float secondY, float secondHeight, float thirdHeight)
    {
        // The width stays 1080 in both cases, so the taller screen only adds height for the
        // flexible rows to share.
        using var ui = new UiTestHost(1080, height);
        var column = ui.Root.CreateChild("Column");
        column.StretchToParent();
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Padding = new Insets(40, 40, 100, 100);
            g.Spacing = 20;
            g.ChildControlWidth = true;
            g.ChildControlHeight = true;
            g.ChildForceExpandHeight = false;
        });
        // A flexible size of 0 takes none of the spare height. At 1920 that spare is 1920 - 200
        // padding - 40 spacing - 200 = 1480, split into 493.33 and 986.67.
        var rows = new[] { Row(column, "Fixed", 200, 0), Row(column, "One", 0, 1), Row(column, "Two", 0, 2) };
        ui.Frame();

        // Rows run from the top down while y grows upwards: the first one's lower edge is 1920 -
        // 100 - 200 = 1620. The last row ends on the bottom padding at any height.
        AssertRect(new Rect(40, firstY, 1000, 200), rows[0].WorldRect);
        AssertRect(new Rect(40, secondY, 1000, secondHeight), rows[1].WorldRect);
        AssertRect(new Rect(40, 100, 1000, thirdHeight), rows[2].WorldRect);
        // Padding 200, the fixed row 200 and two gaps of 20. The flexible rows prefer 0, so the
        // spare height they receive does not count here.
        Assert.Equal(440f, group.PreferredHeight, 3);
        Assert.Equal(3f, group.FlexibleHeight, 3);
    }

    // A centred row of two fixed-size children in a full-width strip 400 high; the canvas matches height, so it widens.
    [Theory]
    [InlineData(1080, 410f, 520f)]
    [InlineData(1620, 680f, 790f)]
    public void HorizontalGroupCentresChildrenItDoesNotSize(int width, float firstX, float secondX)
    {
        using var ui = new UiTestHost(width, 1920);
        ui.Canvas.MatchWidthOrHeight = 1f;
        // Anchored from the left to the right edge with a width of 0 added, so the strip is as
        // wide as the canvas.
        var strip = UiTestHost.Place(ui.Root, "Strip", Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 400));
        strip.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 10;
            g.ChildAlignment = UiAlignment.MiddleCenter;
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });
        var first = UiTestHost.Place(strip, "First", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        var second = UiTestHost.Place(strip, "Second", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(150, 50));
        ui.Frame();

        // The row needs 100 + 10 + 150 = 260, so at 1080 it starts at (1080 - 260) / 2 = 410 and
        // the second child at 520. Each child is centred on its own in the height: (400 - 100) / 2
        // = 150 and (400 - 50) / 2 = 175.
        AssertRect(new Rect(firstX, 150, 100, 100), first.WorldRect);
        AssertRect(new Rect(secondX, 175, 150, 50), second.WorldRect);
    }

    // Seven 200 x 200 cells 20 apart: five to a row on a 1080-wide canvas, all in one row on a 1620-wide one.
    [Theory]
    [InlineData(1080, 0f, 1500f, 220f, 1500f)]
    [InlineData(1620, 1100f, 1720f, 1320f, 1720f)]
    public void GridWrapsCellsToTheWidth(int width, float sixthX, float sixthY, float seventhX, float seventhY)
    {
        using var ui = new UiTestHost(width, 1920);
        ui.Canvas.MatchWidthOrHeight = 1f;
        var area = UiTestHost.Place(ui.Root, "Grid", new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 1000));
        var grid = area.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            // Five cells and four gaps take exactly 1080, so a cell that only just fits must not
            // wrap. Seven need 1520, which 1620 has room for.
            g.CellSize = new Vector2(200, 200);
            g.Spacing = new Vector2(20, 20);
        });
        var cells = new RectTransform[7];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = area.CreateChild("Cell" + i);
        }
        ui.Frame();

        AssertRect(new Rect(0, 1720, 200, 200), cells[0].WorldRect);
        // The sixth cell is the first that can wrap: at 1080 it starts the second row at 1720 -
        // 220 = 1500, at 1620 it stays in the first row at 5 * 220 = 1100.
        AssertRect(new Rect(sixthX, sixthY, 200, 200), cells[5].WorldRect);
        AssertRect(new Rect(seventhX, seventhY, 200, 200), cells[6].WorldRect);
        // Two rows and a gap make 420, a single row 200: the preferred height follows the wrapping
        // at the actual width.
        Assert.Equal(width == 1080 ? 420f : 200f, grid.PreferredHeight, 3);
    }

    [Fact]
    public void GridWithFixedColumnsFromTheLowerRightFillsBackwards()
    {
        using var ui = new UiTestHost();
        var area = UiTestHost.Place(ui.Root, "Grid", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(300, 300));
        area.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100, 100);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 2;
            // Filling starts at the lower right of the block of cells, not of the area. Two
            // columns and two rows take 200 x 200 at the upper left of the 300 x 300 area, so the
            // first cell lands at (100, 100).
            g.StartCorner = GridCorner.LowerRight;
        });
        var cells = Enumerable.Range(0, 3).Select(i => area.CreateChild("Cell" + i)).ToArray();
        ui.Frame();

        AssertRect(new Rect(100, 100, 100, 100), cells[0].WorldRect);
        AssertRect(new Rect(0, 100, 100, 100), cells[1].WorldRect);
        // The third cell opens the next row, which lies above the first because filling goes
        // upwards from a lower corner.
        AssertRect(new Rect(100, 200, 100, 100), cells[2].WorldRect);
    }

    [Fact]
    public void FitterSizesAGroupToItsChildrenAndFollowsChanges()
    {
        using var ui = new UiTestHost();
        // The pivot is at the top left, so when the fitter changes the height the top edge stays
        // at 1920 and the list grows downwards.
        var list = UiTestHost.Place(ui.Root, "List", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(500, 0));
        list.GameObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Padding = new Insets(5);
            g.Spacing = 10;
            g.ChildControlWidth = true;
            g.ChildControlHeight = true;
            g.ChildForceExpandHeight = false;
        });
        // Only the height is fitted; the width stays 500 and gives the rows 490 inside the
        // padding.
        list.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var rows = new[] { Row(list, "A", 100, 0), Row(list, "B", 150, 0), Row(list, "C", 200, 0) };
        ui.Frame();

        // Rows 100 + 150 + 200, two gaps of 10 and padding of 5 at both ends.
        Assert.Equal(480f, list.Rect.Height, 3);
        AssertRect(new Rect(5, 1920 - 5 - 100 - 10 - 150, 490, 150), rows[1].WorldRect);

        // An inactive row gives up its gap as well as its height: 480 - 150 - 10 = 320, and the
        // third row moves up to take its place.
        rows[1].GameObject.SetActive(false);
        ui.Frame();
        Assert.Equal(320f, list.Rect.Height, 3);
        AssertRect(new Rect(5, 1920 - 5 - 100 - 10 - 200, 490, 200), rows[2].WorldRect);

        // Ignored but still active, the row must drop out of the sum too, leaving 200 + 10 of
        // padding.
        rows[0].GetComponent<LayoutElement>()!.IgnoreLayout = true;
        ui.Frame();
        Assert.Equal(210f, list.Rect.Height, 3);
    }

    [Fact]
    public void FitterOnALabelTakesTheTextsSizeAndWrapsAtItsWidth()
    {
        using var ui = new UiTestHost();
        // Starts at 10 x 10, too small for the text, so a fitter that does nothing cannot pass.
        var one = UiTestHost.Place(ui.Root, "One", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
        var line = one.GameObject.AddComponent<Label>(l =>
        {
            l.Text = "Play the level";
            l.FontSize = 40;
        });
        one.GameObject.AddComponent<ContentSizeFitter>(f =>
        {
            f.HorizontalFit = FitMode.PreferredSize;
            f.VerticalFit = FitMode.PreferredSize;
        });
        var wrapped = UiTestHost.Place(ui.Root, "Wrapped", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(300, 10));
        var paragraph = wrapped.GameObject.AddComponent<Label>(l =>
        {
            l.Text = "Swap two neighbouring tiles to line up three or more of one colour";
            l.FontSize = 40;
        });
        // The width is left alone and sets where the text wraps; the height then follows from the
        // number of lines.
        wrapped.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        ui.Frame();

        var face = ui.Ui.DefaultFont;
        // Checked first, because the measurements below mean little if the font did not load.
        Assert.True(face.CanDraw, "The shipped face should load in tests.");
        Assert.Equal(face.MeasureWidth("Play the level", 40), one.Rect.Width, 2);
        Assert.Equal(40f, one.Rect.Height, 2);
        Assert.True(paragraph.LineCount >= 3, $"{paragraph.LineCount} lines");
        // Line spacing applies between lines only, so the last line adds a plain 40. This also
        // gives the 40 of the single line above.
        Assert.Equal((paragraph.LineCount - 1) * 40f * paragraph.LineSpacing + 40f, wrapped.Rect.Height, 2);
        Assert.Equal(300f, wrapped.Rect.Width);
    }

    [Fact]
    public void RebuildLayoutPlacesNewChildrenAtOnce()
    {
        using var ui = new UiTestHost();
        var column = UiTestHost.Place(ui.Root, "Column", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 1000));
        column.GameObject.AddComponent<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false);
        // Settles the empty column first, so the children below are added to a group that has
        // already been laid out.
        ui.Frame();
        var first = UiTestHost.Place(column, "First", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 300));
        var second = UiTestHost.Place(column, "Second", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 300));

        // No frame runs between adding the children and the checks, so their places come from this
        // call. The group stacks them down from 1000, at 700 and 400.
        ui.Ui.RebuildLayout(column);

        AssertRect(new Rect(0, 700, 100, 300), first.WorldRect);
        AssertRect(new Rect(0, 400, 100, 300), second.WorldRect);
    }

    [Fact]
    public void LayoutRunsAgainOnlyWhenSomethingItReadsChanges()
    {
        using var ui = new UiTestHost();
        var column = UiTestHost.Place(ui.Root, "Column", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(500, 1000));
        column.GameObject.AddComponent<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false);
        // Sits in the same column as the parts being changed, so its counter rises whenever that
        // column is calculated.
        var counted = column.CreateChild("Counted").GameObject.AddComponent<CountingLayoutElement>();
        var row = Row(column, "Row", 100, 0);
        var hidden = Row(column, "Hidden", 100, 0);
        // Hidden before the first frame, so that showing it later is a real change.
        hidden.GameObject.SetActive(false);
        var label = column.CreateChild("Label").GameObject.AddComponent<Label>(l => l.Text = "Play");

        // Run in order on one tree, and their effects stay: a later change meets the sizes and
        // states the earlier ones left. The name goes into the failure message, since all share
        // the same asserts.
        var changes = new (string What, Action Change)[]
        {
            ("a layout element's size", () => row.GetComponent<LayoutElement>()!.PreferredHeight = 120),
            ("a label's text", () => label.Text = "Play now"),
            ("a rectangle's size", () => column.SizeDelta = new Vector2(600, 1000)),
            ("a move from outside", () => column.Transform.LocalPosition += new Vector3(5, 0, 0)),
            ("an object shown", () => hidden.GameObject.SetActive(true)),
            ("a part switched off", () => row.GetComponent<LayoutElement>()!.Enabled = false),
            ("the screen's size", () => ui.Display.SetSize(1080, 2000)),
        };
        foreach (var (what, change) in changes)
        {
            // A change is laid out for a few passes while it settles, then left alone.
            ui.Frame(4);
            var before = counted.Calculations;
            // Three idle frames must not add a single calculation. Without this check, a layout
            // that runs on every frame would pass the one after the change.
            ui.Frame(3);
            Assert.True(counted.Calculations == before, "Layout ran with nothing changed (before " + what + ").");
            change();
            ui.Frame();
            Assert.True(counted.Calculations > before, "Layout did not run after " + what + ".");
        }
        // This row has been active since the fifth change, so it should have its full height by
        // now.
        Assert.Equal(100f, hidden.Rect.Height, 3);
    }

    [Fact]
    public void AChangeLaysOutOnlyTheGroupsItsSizeReaches()
    {
        using var ui = new UiTestHost();
        var left = Column(ui.Root, "Left", 0f);
        var right = Column(ui.Root, "Right", 500f);
        var leftCounted = left.CreateChild("Counted").GameObject.AddComponent<CountingLayoutElement>();
        var rightCounted = right.CreateChild("Counted").GameObject.AddComponent<CountingLayoutElement>();
        // Nested inside the left column, so a row's change has to travel up through two groups to
        // reach the left counter.
        var nested = Column(left, "Nested", 0f);
        var row = Row(nested, "Row", 100, 0);
        // Lets the first layout finish, otherwise its remaining passes could raise the right
        // counter after the values are read.
        ui.Frame(5);
        var (leftBefore, rightBefore) = (leftCounted.Calculations, rightCounted.Calculations);

        // The row's height reaches the nested column and, through it, the left one; the right one is apart.
        row.GetComponent<LayoutElement>()!.PreferredHeight = 150;
        ui.Frame();

        Assert.True(leftCounted.Calculations > leftBefore, "The left column was not laid out.");
        // Must be exactly equal: one extra calculation would mean the change spread to a group
        // that doesn't depend on it.
        Assert.Equal(rightBefore, rightCounted.Calculations);
        Assert.Equal(150f, row.Rect.Height, 3);
    }

    /// <summary>
    /// Adds a group at the bottom of the parent, shifted right by x. It controls its children's
    /// height, so a row takes on its preferred height, as the 150 in the test above shows.
    /// </summary>
    private static RectTransform Column(RectTransform parent, string name, float x)
    {
        var column = UiTestHost.Place(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, 0), new Vector2(400, 1000));
        column.GameObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.ChildForceExpandHeight = false;
            g.ChildControlHeight = true;
        });
        return column;
    }

    /// <summary>
    /// A probe that counts how often layout asks for its sizes. These are constants, so it never
    /// gives layout a reason to run again.
    /// </summary>
    private sealed class CountingLayoutElement : UiBehaviour, ILayoutElement
    {
        public int Calculations { get; private set; }

        public float MinWidth => 0;

        public float PreferredWidth => 10;

        public float FlexibleWidth => -1;

        public float MinHeight => 0;

        public float PreferredHeight => 10;

        public float FlexibleHeight => -1;

        public int LayoutPriority => 0;

        /// <summary>
        /// Only the horizontal step counts, so a pass that calls both steps adds one and not two.
        /// </summary>
        public void CalculateLayoutInputHorizontal() => Calculations++;

        public void CalculateLayoutInputVertical()
        {
        }
    }

    /// <summary>
    /// Sets no size on the rectangle itself, only what the row asks for through its LayoutElement;
    /// the parent group turns that into a height.
    /// </summary>
    private static RectTransform Row(RectTransform parent, string name, float preferredHeight, float flexibleHeight)
    {
        var row = parent.CreateChild(name);
        row.GameObject.AddComponent<LayoutElement>(e =>
        {
            e.PreferredHeight = preferredHeight;
            e.FlexibleHeight = flexibleHeight;
        });
        return row;
    }
}
