/*
 * Builds a card in two ways on a headless host and compares the draw lists with a small rasteriser
 * of its own, so no window or graphics card is needed. The test captures the picture and area of
 * the three panels, hides them, then builds the card under the same root and captures it too.
 * Picture tells whether the two look alike, and Area tells how much is painted to get there.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Tests.Ui.Common.Brand;

/// <summary>The card drawn in one graphic looks, pixel for pixel, as its shadow, rim and face drawn as three panels over each other.</summary>
public sealed class CardPanelTests : IDisposable
{
    private const int WIDTH = 270;
    private const int HEIGHT = 480;
    private static readonly Color Background = new(30, 60, 90, 255);

    private readonly HeadlessGameHost _host = new();
    private readonly UiSystem _ui;
    private readonly RectTransform _root;

    public CardPanelTests()
    {
        Display.Of(_host.Loop).SetSize(WIDTH, HEIGHT);
        _ui = UiSystem.Of(_host.Loop);
        _root = _host.Scenes.CreateScene("Ui").CreateGameObject("Canvas").AddComponent<Canvas>().RectTransform;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(0.5f, 1f, false)]
    [InlineData(1f, 0.6f, false)]
    [InlineData(1f, 1f, true)]
    public void TheCardLooksAsItsThreePanels(float alpha, float scale, bool seeThroughFace)
    {
        // A half-transparent face shows what is painted beneath it, so the single graphic must
        // give the same blend there as the stacked panels.
        var face = seeThroughFace ? BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.5f) : BrandPalette.NIGHT;
        var panels = _root.CreateChild("Panels");
        panels.StretchToParent();
        panels.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = alpha);
        ThreePanels(panels, face, scale);
        var three = _ui.BuildDrawList();
        var expected = Picture(three);
        var threeArea = Area(three);
        // Hidden after its picture and area are taken, so that the next draw list holds the card
        // alone.
        panels.GameObject.SetActive(false);

        var card = _root.CreateChild("Card");
        card.StretchToParent();
        card.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = alpha);
        var content = BrandDialog.Card(card, 0.3f, 0.86f, BrandPalette.GOLD, face);
        // The rim and its shadow are siblings, so each is scaled by itself, just as ThreePanels
        // does.
        content.Transform.Parent!.LocalScale = new Vector3(scale, scale, 1f);
        card.Transform.Find("CardShadow")!.LocalScale = new Vector3(scale, scale, 1f);
        var list = _ui.BuildDrawList();
        var actual = Picture(list);

        var differing = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            differing += Close(expected[i], actual[i]) ? 0 : 1;
        }
        Assert.Equal(0, differing);
        // Three panels of nearly equal size paint about three times the card's area, so a single
        // layer comes to about a third. The upper bound leaves room for the overlapping seams and
        // the strip of shadow.
        if (alpha >= 1f && scale == 1f && !seeThroughFace)
        {
            // Drawn opaque, the card fills each pixel about once (the cut shapes overlap at their seams), not three times.
            Assert.InRange(Area(list) / threeArea, 0.3, 0.45);
        }
    }

    // The card as three panels: the shadow a sibling 18 units under the rim, the face a child of the rim 10 units in.
    private static void ThreePanels(RectTransform root, Color face, float scale)
    {
        var shadow = BrandLayout.Area(root, "Shadow", 0.07f, 0.3f, 0.93f, 0.86f);
        shadow.AnchoredPosition = new Vector2(0f, -18f);
        shadow.Transform.LocalScale = new Vector3(scale, scale, 1f);
        BrandLayout.Panel(shadow, BrandPalette.SHADOW, 56f);
        var rim = BrandLayout.Area(root, "Rim", 0.07f, 0.3f, 0.93f, 0.86f);
        rim.Transform.LocalScale = new Vector3(scale, scale, 1f);
        BrandLayout.Panel(rim, BrandPalette.GOLD, 56f);
        // As a child of the rim, the face takes over its scale and must not be scaled again.
        var inner = BrandLayout.Area(rim, "Face", 0f, 0f, 1f, 1f);
        inner.OffsetMin = new Vector2(10f, 10f);
        inner.OffsetMax = new Vector2(-10f, -10f);
        BrandLayout.Panel(inner, face, 48f);
    }

    // The colour at one point in every pixel (away from its centre, so that no point lies on an edge) over a plain ground.
    private static (float R, float G, float B)[] Picture(DrawList list)
    {
        var picture = new (float R, float G, float B)[WIDTH * HEIGHT];
        Array.Fill(picture, (Background.R, Background.G, Background.B));
        var v = list.Vertices;
        // Each three vertices form a triangle, painted in list order, since blending depends on
        // what is already there.
        for (var t = 0; t + 2 < v.Length; t += 3)
        {
            var a = v[t].Position;
            var b = v[t + 1].Position;
            var c = v[t + 2].Position;
            // The first vertex gives the colour of the whole triangle, so a gradient would be
            // flattened.
            var color = v[t].Color;
            // The bounding box is clamped to the picture, so triangles reaching past the screen
            // cannot index outside the array.
            var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            var x1 = Math.Min(WIDTH - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            var y1 = Math.Min(HEIGHT - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    if (!Inside(a, b, c, x + 0.4371, y + 0.5613))
                    {
                        continue;
                    }
                    ref var pixel = ref picture[y * WIDTH + x];
                    var k = color.A / 255f;
                    // Blends the colour over the pixel: alpha 255 replaces it, alpha 0 leaves it,
                    // and a red of 200 at alpha 51 over 100 gives 200 * 0.2 + 100 * 0.8 = 120.
                    pixel = (color.R * k + pixel.R * (1 - k), color.G * k + pixel.G * (1 - k), color.B * k + pixel.B * (1 - k));
                }
            }
        }
        return picture;
    }

    /// <summary>
    /// Adds up the triangles' areas, whatever their winding or alpha. Overlaps count once per
    /// layer, which makes the sum a measure of overdraw.
    /// </summary>
    private static double Area(DrawList list)
    {
        var v = list.Vertices;
        var area = 0.0;
        for (var t = 0; t + 2 < v.Length; t += 3)
        {
            var (a, b, c) = (v[t].Position, v[t + 1].Position, v[t + 2].Position);
            area += Math.Abs((b.X - a.X) * (double)(c.Y - a.Y) - (c.X - a.X) * (double)(b.Y - a.Y)) / 2;
        }
        return area;
    }

    /// <summary>
    /// Allows a difference of one colour step out of 255 in each channel.
    /// </summary>
    private static bool Close((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Abs(a.R - b.R) <= 1f && MathF.Abs(a.G - b.G) <= 1f && MathF.Abs(a.B - b.B) <= 1f;

    /// <summary>
    /// A point is inside when it lies on the same side of all three edges. Both windings are
    /// accepted, a point exactly on an edge is outside, and a triangle without area covers nothing.
    /// </summary>
    private static bool Inside(Vector3 a, Vector3 b, Vector3 c, double x, double y)
    {
        var area = Cross(a, b, c.X, c.Y);
        if (Math.Abs(area) < 1e-9)
        {
            return false;
        }
        var w0 = Cross(a, b, x, y);
        var w1 = Cross(b, c, x, y);
        var w2 = Cross(c, a, x, y);
        return area > 0 ? w0 > 0 && w1 > 0 && w2 > 0 : w0 < 0 && w1 < 0 && w2 < 0;
    }

    /// <summary>
    /// Positive when the point lies to the left of the line with y pointing up: from (0, 0) to (1,
    /// 0), the point (0, 1) gives 1. The casts keep the subtraction in double, so rounding does not
    /// flip the sign near an edge.
    /// </summary>
    private static double Cross(Vector3 from, Vector3 to, double x, double y) =>
        ((double)to.X - from.X) * (y - from.Y) - ((double)to.Y - from.Y) * (x - from.X);
}
