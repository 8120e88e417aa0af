/*
 * Checks how anchors, pivot, size and offsets become rectangles, and how changes to the plain
 * transform feed back into them. Each test creates its own UiTestHost at the screen size it needs
 * and places a box below the root. Rect is in canvas units around the pivot, while WorldRect is in
 * pixels from the lower-left corner of the screen. Most placed boxes are compared through
 * AssertRect, which rounds away floating-point noise.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace Host.Tests.Ui;

public class RectTransformTests
{
    // The canvas matches width: at 540 x 960 one canvas unit is half a pixel and the canvas stays 1080 x 1920;
    // at 1080 x 2400 (a taller phone) the canvas is 1080 x 2400 units.
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 2400, 1f, 1080f, 2400f)]
    public void CanvasScalesFromTheReferenceResolution(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        using var ui = new UiTestHost(width, height);
        ui.Frame();

        Assert.Equal(scale, ui.Canvas.Scale, 4);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), ui.Root.Rect.Size);
        Assert.Equal(new Rect(0, 0, width, height), ui.Root.WorldRect);
        // No notch on the desktop: the safe area is the whole screen.
        Assert.Equal(new Rect(0, 0, width, height), ui.Display.SafeArea);
    }

    [Fact]
    public void MatchingHeightBlendsTheScaleLogarithmically()
    {
        using var ui = new UiTestHost(1080, 2400);
        // Width alone gives 1080 / 1080 = 1 and height alone 2400 / 1920 = 1.25. Halfway between
        // their logarithms lies the square root of 1.25, about 1.118, while a linear blend would
        // give 1.125; four decimals tell the two apart.
        ui.Canvas.MatchWidthOrHeight = 0.5f;
        // sqrt(1 * 2400 / 1920)
        Assert.Equal(MathF.Sqrt(1.25f), ui.Canvas.Scale, 4);
    }

    /// <summary>
    /// Columns are screen width and height, anchor minimum and maximum, pivot, anchored position,
    /// size, and the expected rectangle in pixels. In the first row the pivot sits at (1060, 1900)
    /// units, so the box starts at (860, 1800), which is (430, 900) at half a pixel per unit. On an
    /// axis where the anchors differ, size is added to the anchored span: the bar is 1080 - 80 =
    /// 1000 units wide.
    /// </summary>
    public static TheoryData<int, int, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // A 200 x 100 box pinned to the top-right corner, 20 units in, pivot at its own top-right corner.
        { 540, 960, Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(200, 100), new Rect(430, 900, 100, 50) },
        { 1080, 2400, Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(200, 100), new Rect(860, 2280, 200, 100) },
        // A bar stretched across the bottom with 40-unit margins: it follows the width.
        { 540, 960, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(-80, 120), new Rect(20, 20, 500, 60) },
        { 1080, 2400, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(-80, 120), new Rect(40, 40, 1000, 120) },
        // Centred, pivot at the middle, moved up: stays centred on the taller screen.
        { 1080, 2400, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 100), new Vector2(300, 300), new Rect(390, 1150, 300, 300) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndOffsetsPlaceTheRectangleOnScreen(int width, int height, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        using var ui = new UiTestHost(width, height);
        var rect = UiTestHost.Place(ui.Root, "Box", anchorMin, anchorMax, pivot, position, size);
        ui.Frame();

        AssertRect(expected, rect.WorldRect);
    }

    [Fact]
    public void ResizingTheWindowKeepsAnchoredPositionsAndMovesTheTransform()
    {
        using var ui = new UiTestHost(1080, 1920);
        var rect = UiTestHost.Place(ui.Root, "TopRight", Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(200, 100));
        ui.Frame();
        var before = rect.Transform.LocalPosition;

        ui.Display.SetSize(1080, 2400);
        ui.Frame();

        Assert.Equal(new Vector2(-20, -20), rect.AnchoredPosition);
        // The local position counts from the middle of the canvas. The canvas grows by 480 units,
        // so its top edge, and the box pinned to it, moves 240 further from the middle.
        Assert.Equal(before.Y + 240f, rect.Transform.LocalPosition.Y, 3);
        AssertRect(new Rect(860, 2280, 200, 100), rect.WorldRect);
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPosition()
    {
        using var ui = new UiTestHost();
        var rect = UiTestHost.Place(ui.Root, "Box", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(50, 50));
        var local = rect.Transform.LocalPosition;

        // A write to the transform is taken over as an offset to the anchored position: 10 + 5 =
        // 15 and 10 - 200 = -190. Layout leaves Z as it was set.
        rect.Transform.LocalPosition = local + new Vector3(5, -200, 7);
        ui.Frame();

        Assert.Equal(new Vector2(15, -190), rect.AnchoredPosition);
        Assert.Equal(7f, rect.Transform.LocalPosition.Z);
    }

    [Fact]
    public void OffsetsAndEdgeInsetsMatchTheirDefinitions()
    {
        using var ui = new UiTestHost();
        var parent = UiTestHost.Place(ui.Root, "Parent", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 300));
        var child = parent.CreateChild("Child");
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        // The parent is 400 x 300, so margins of 10 and 30 across and 20 and 40 upwards leave 360
        // x 240. The rectangle starts at minus half of that because the pivot is in the middle.
        Assert.Equal(new Rect(-180, -120, 360, 240), child.Rect);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);

        // Only the vertical axis changes: the anchors move to the top edge and the bottom ends at
        // 300 - 50 - 80 = 170. The left margin of 10 and the width of 360 stay.
        child.SetInsetAndSizeFromParentEdge(RectEdge.Top, 50, 80);
        Assert.Equal(1f, child.AnchorMin.Y);
        AssertRect(new Rect(10, 170, 360, 80), child.WorldRect);

        // The insets read as left, right, top, bottom: the width is 400 - 5 - 15 = 380, the height
        // 300 - 25 - 35 = 240, and the lower edge sits at 35.
        child.StretchToParent(new Insets(5, 15, 25, 35));
        AssertRect(new Rect(5, 35, 380, 240), child.WorldRect);
    }

    [Fact]
    public void RotationAndScaleOfTheTransformShapeTheWorldCorners()
    {
        using var ui = new UiTestHost(540, 960);
        var rect = UiTestHost.Place(ui.Root, "Box", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100));
        rect.Transform.LocalRotation = HostMath.Euler(0, 0, 90);
        rect.Transform.LocalScale = new Vector3(2, 2, 1);

        // 200 x 100 units, scaled twice, turned a quarter, at half a pixel per unit: 100 x 200 pixels around the centre.
        AssertRect(new Rect(220, 380, 100, 200), rect.WorldRect);
        // These two points tell the turned box from an unturned one, which would cover 170 to 370
        // by 430 to 530: it would miss the first point and contain the second.
        Assert.True(rect.ContainsScreenPoint(new Vector2(270, 570)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(330, 480)));
    }

    /// <summary>
    /// Compares each component after rounding to the given number of decimals, so this is not a
    /// distance check: at two decimals 0.004 and 0.006 count as different. On failure the message
    /// shows both rectangles unrounded.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual, int precision = 2)
    {
        Assert.True(
            MathF.Round(expected.X, precision) == MathF.Round(actual.X, precision)
            && MathF.Round(expected.Y, precision) == MathF.Round(actual.Y, precision)
            && MathF.Round(expected.Width, precision) == MathF.Round(actual.Width, precision)
            && MathF.Round(expected.Height, precision) == MathF.Round(actual.Height, precision),
            $"Expected {expected}, got {actual}.");
    }
}
