/*
 * Checks the draw list that the UI system builds: its order, fading, clipping, the triangles for
 * each image kind, and when a graphic has to produce its triangles again. The host is 540 x 960,
 * so a canvas unit is half a pixel, and the tests call BuildDrawList themselves. For order, Solid
 * and CountingGraphic draw one rectangle each with a distinct red value, and Reds turns the list
 * back into those values. That works only while each graphic adds exactly six vertices.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using Raylib_cs;
using Color = Host.Drawing.Color;
using Image = Host.Ui.Image;

namespace Host.Tests.Ui;

public class UiDrawingTests : IDisposable
{
    private readonly UiTestHost _ui = new(540, 960);

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void GraphicsDrawInSortingOrderThenHierarchyOrder()
    {
        var top = _ui.Root.CreateChild("Top");
        top.GameObject.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = 10;
        });
        Solid(top, "Over", new Color(1, 0, 0, 255));
        var first = Solid(_ui.Root, "First", new Color(2, 0, 0, 255));
        Solid(_ui.Root, "Second", new Color(3, 0, 0, 255));
        var back = _ui.Scene.CreateGameObject("Back").AddComponent<Canvas>(c => c.SortingOrder = -5);
        Solid(back.RectTransform, "Under", new Color(4, 0, 0, 255));

        // Under has order -5, First and Second share the root's order, and Over has 10, so it
        // comes last although its parent was created first.
        Assert.Equal(new byte[] { 4, 2, 3, 1 }, Reds(_ui.Ui.BuildDrawList()));

        // Moving First to the end swaps it with Second only; canvases with their own sorting order
        // keep their places.
        first.Transform.SetAsLastSibling();
        Assert.Equal(new byte[] { 4, 3, 2, 1 }, Reds(_ui.Ui.BuildDrawList()));
    }

    [Fact]
    public void GroupsFadeAndHideAndInactiveObjectsDrawNothing()
    {
        var group = _ui.Root.CreateChild("Group");
        var canvasGroup = group.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = group.CreateChild("Inner");
        inner.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        Solid(inner, "Quarter", new Color(10, 0, 0, 200));
        var hidden = Solid(_ui.Root, "Hidden", new Color(20, 0, 0, 255));
        hidden.GameObject.SetActive(false);
        var disabled = Solid(_ui.Root, "Disabled", new Color(30, 0, 0, 255));
        disabled.Enabled = false;

        var list = _ui.Ui.BuildDrawList();
        Assert.Equal(new byte[] { 10 }, Reds(list));
        // Nested groups multiply: 200 x 0.5 x 0.5 = 50.
        Assert.Equal(50, list.Vertices[0].Color.A);

        canvasGroup.Alpha = 0f;
        // At alpha 0 the subtree adds no vertices at all, rather than transparent ones.
        Assert.Equal(0, _ui.Ui.BuildDrawList().VertexCount);
    }

    [Fact]
    public void MasksClipTheirSubtreeInScreenPixelsFromTheTop()
    {
        var outer = UiTestHost.Place(_ui.Root, "Outer", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 200), new Vector2(400, 300));
        outer.GameObject.AddComponent<RectMask>();
        // The position is relative to Outer, so Inner starts at (300, 100) on the canvas and hangs
        // out below and to the right.
        var inner = UiTestHost.Place(outer, "Inner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, -100), new Vector2(400, 300));
        inner.GameObject.AddComponent<RectMask>();
        Solid(inner, "Clipped", Color.White);
        Solid(_ui.Root, "Free", Color.White);

        var list = _ui.Ui.BuildDrawList();

        // Canvas units at half a pixel: the overlap of (100..500, 200..500) and (300..700, 100..400) is
        // (300..500, 200..400), that is pixels 150..250 wide and 100..200 high, 960 - 200 = 760 from the top.
        Assert.Equal(2, list.CommandCount);
        Assert.Equal(new Rect(150, 760, 100, 100), list.Commands[0].Clip);
        Assert.Null(list.Commands[1].Clip);
    }

    [Fact]
    public void ImagesDrawTheirKinds()
    {
        var texture = ImageTexture.Solid(40, 40, Color.White);
        // A border of 10 on each side cuts the 40 x 40 texture into three by three pieces, each
        // drawn as two triangles: 9 x 6 = 54 vertices.
        var sprite = new Sprite(texture, "frame", border: new Insets(10));
        var sliced = UiTestHost.Box(_ui.Root, "Sliced", new Rect(0, 0, 400, 200));
        sliced.Sprite = sprite;
        sliced.Kind = ImageKind.Sliced;
        Assert.Equal(9 * 6, Rebuild().VertexCount);

        sliced.Kind = ImageKind.Filled;
        sliced.FillMethod = FillMethod.Horizontal;
        // A quarter of 400 units is 100 units or 50 pixels. The texture coordinate also stops at
        // 0.25, so the picture is cut off and not squeezed.
        sliced.FillAmount = 0.25f;
        var half = Rebuild().Vertices.ToArray();
        Assert.Equal(6, half.Length);
        Assert.Equal(50f, half.Max(v => v.Position.X), 3);
        Assert.Equal(0.25f, half.Max(v => v.Uv.X), 3);

        sliced.FillMethod = FillMethod.Radial360;
        sliced.FillOrigin = FillOrigin.Bottom;
        sliced.FillAmount = 0.5f;
        var radial = Rebuild().Vertices.ToArray();
        // The box is 200 pixels wide, so the half turn must not reach past its middle at 100.
        Assert.Equal(24 * 3, radial.Length);
        // Clockwise from the bottom, half a turn covers the left half.
        Assert.InRange(radial.Max(v => v.Position.X), 99.9f, 100.1f);

        sliced.Sprite = null;
        sliced.Kind = ImageKind.Simple;
        sliced.CornerRadius = 40;
        // Without a sprite, the corner radius shapes the box itself, which takes far more than the
        // 6 vertices of a plain rectangle.
        Assert.True(Rebuild().VertexCount > 6 * 3);
    }

    [Fact]
    public void GraphicsAreAskedForTrianglesAgainOnlyWhenTheyOrWhereTheyDrawChange()
    {
        var group = _ui.Root.CreateChild("Group").GameObject.AddComponent<CanvasGroup>();
        var counted = group.RectTransform.CreateChild("Counted").GameObject.AddComponent<CountingGraphic>(g => g.Color = new Color(1, 0, 0, 255));
        Solid(_ui.Root, "Neighbour", new Color(2, 0, 0, 255));

        Rebuild();
        _ui.Host.RunFrames(3);
        Assert.Equal(new byte[] { 1, 2 }, Reds(Rebuild()));
        // One call for the first build; the three frames and the second build reuse those
        // triangles.
        Assert.Equal(1, counted.Populated);

        // Each step changes one thing that affects the drawn triangles: colour, position, size,
        // the group's alpha, or an explicit request. The changes add up, so red stays 3 after the
        // first step.
        var steps = new (Action Change, byte Red)[]
        {
            (() => counted.Color = new Color(3, 0, 0, 255), 3),
            (() => counted.Transform.LocalPosition += new Vector3(10, 0, 0), 3),
            (() => counted.RectTransform.SizeDelta = new Vector2(50, 60), 3),
            (() => group.Alpha = 0.5f, 3),
            (() => counted.Redraw(), 3),
        };
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i].Change();
            Assert.Equal(new byte[] { steps[i].Red, 2 }, Reds(Rebuild()));
            // Step i must cause exactly one more call, after the one from the first build. The
            // Neighbour's 2 in the list shows that its triangles still follow in place.
            Assert.Equal(2 + i, counted.Populated);
        }
        // The group's alpha from the fourth step still holds: 255 x 0.5 = 127.5, rounded to 128.
        Assert.Equal(128, Rebuild().Vertices[0].Color.A);
    }

    private DrawList Rebuild() => _ui.Ui.BuildDrawList();

    private static Image Solid(RectTransform parent, string name, Color color)
    {
        var image = UiTestHost.Box(parent, name, new Rect(0, 0, 100, 100));
        image.Color = color;
        return image;
    }

    private sealed class CountingGraphic : Graphic
    {
        public int Populated { get; private set; }

        public void Redraw() => SetVerticesDirty();

        protected internal override void Populate(DrawList list, in UiDrawContext context)
        {
            // Counts requests for triangles, not frames. The single rectangle below keeps to the
            // six vertices that Reds expects, and DrawColor brings in the group's alpha.
            Populated++;
            list.AddRect(context.Matrix, context.Rect, DrawColor(in context));
        }
    }

    private static byte[] Reds(DrawList list)
    {
        var reds = new List<byte>();
        var vertices = list.Vertices;
        // Reads the first vertex of each rectangle, as two triangles take six vertices. An empty
        // list gives an empty array.
        for (var i = 0; i < vertices.Length; i += 6)
        {
            reds.Add(vertices[i].Color.R);
        }
        return reds.ToArray();
    }
}
