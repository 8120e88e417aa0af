using System.Numerics;
using Host.Drawing;

namespace Host.Tests.Drawing;

public class DrawListTests
{
    private static readonly Color Paint = new(200, 100, 50, 255);

    // One point in each pixel, at a place of its own, so that none lies on an edge: two shapes that share an outline
    // then agree on every point, whatever triangles they are cut into.
    private static IEnumerable<Vector2> Samples(Rect area)
    {
        var random = new Random(7);
        for (var y = area.YMin; y < area.YMax; y += 1f)
        {
            for (var x = area.XMin; x < area.XMax; x += 1f)
            {
                yield return new Vector2(x + 0.05f + 0.9f * random.NextSingle(), y + 0.05f + 0.9f * random.NextSingle());
            }
        }
    }

    [Theory]
    [InlineData(56f, 10f, 48f, 1f)]
    [InlineData(56f, 10f, 48f, 0.5f)]
    [InlineData(0f, 6f, 0f, 1f)]
    [InlineData(30f, 4f, 20f, 2f)]
    [InlineData(56f, 13f, 45f, 0.5f)]
    public void ARoundedRectAndAFrameWithItsHoleEachCoverItOnceAndNothingElse(float radius, float inset, float holeRadius, float scale)
    {
        var m = Matrix4x4.CreateScale(scale, -scale, 1f) * Matrix4x4.CreateTranslation(20f, 200f * scale + 20f, 0f);
        var rect = new Rect(0f, 0f, 160f, 200f);
        var hole = Rect.FromMinMax(rect.Min + new Vector2(inset), rect.Max - new Vector2(inset));
        var whole = new DrawList();
        whole.AddRoundedRect(in m, rect, radius, Paint);
        var frame = new DrawList();
        frame.AddRoundedFrame(in m, rect, radius, hole, holeRadius, Paint);
        var inside = new DrawList();
        inside.AddRoundedRect(in m, hole, holeRadius, Paint);

        var framed = 0;
        foreach (var point in Samples(new Rect(0f, 0f, 220f * scale, 260f * scale)))
        {
            var inFrame = Coverage(frame, point);
            Assert.True(inFrame <= 1, $"the frame covers {point} {inFrame} times");
            // A see-through panel would show a seam wherever its pieces overlap.
            Assert.True(Coverage(whole, point) <= 1, $"the rounded rect covers {point} {Coverage(whole, point)} times");
            var inHole = Coverage(inside, point) > 0;
            // The hole's outline is cut as the frame cuts it, so the two meet without a gap or an overlap.
            Assert.True(Coverage(whole, point) > 0 == (inFrame == 1 || inHole), $"at {point}: whole {Coverage(whole, point)}, frame {inFrame}, hole {inHole}");
            Assert.False(inFrame == 1 && inHole, $"the frame reaches into the hole at {point}");
            framed += inFrame;
        }
        Assert.True(framed > 0);
    }

    [Theory]
    [InlineData(56f, 18f, 1.5f, 1f)]
    [InlineData(56f, 18f, 3f, 0.5f)]
    [InlineData(0f, 10f, 1f, 1f)]
    public void ADropCoversWhatTheMovedCopyShowsFromUnderTheRectOnce(float radius, float drop, float overlap, float scale)
    {
        var m = Matrix4x4.CreateScale(scale, -scale, 1f) * Matrix4x4.CreateTranslation(20f, 200f * scale + 60f, 0f);
        var rect = new Rect(0f, 0f, 160f, 200f);
        var card = new DrawList();
        card.AddRoundedRect(in m, rect, radius, Paint);
        var copy = new DrawList();
        copy.AddRoundedRect(in m, new Rect(rect.X, rect.Y - drop, rect.Width, rect.Height), radius, Paint);
        var dropped = new DrawList();
        dropped.AddRoundedDrop(in m, rect, radius, drop, overlap, Paint);

        var shown = 0;
        foreach (var point in Samples(new Rect(0f, 0f, 220f * scale, 300f * scale)))
        {
            var inDrop = Coverage(dropped, point);
            Assert.True(inDrop <= 1, $"the drop covers {point} {inDrop} times");
            var inCard = Coverage(card, point) > 0;
            var inCopy = Coverage(copy, point) > 0;
            if (!inCard)
            {
                // Outside the rect the drop is exactly the copy.
                Assert.Equal(inCopy, inDrop == 1);
                shown += inDrop;
            }
        }
        Assert.True(shown > 0);
    }

    // A graphic's own list, drawn again each frame as its shape grows on screen (a reward popping in) or as its fill
    // sweeps round (a timer's ring): once the first frame has drawn it, no later one makes the list any larger.
    [Theory]
    [InlineData("rounded rect")]
    [InlineData("frame")]
    [InlineData("drop")]
    [InlineData("ellipse")]
    [InlineData("radial")]
    public void AShapeGrowingFrameByFrameGrowsItsListOnlyAsItFirstDraws(string shape)
    {
        var rect = new Rect(0f, 0f, 120f, 90f);
        var hole = new Rect(8f, 8f, 104f, 74f);
        void Draw(DrawList list, int frame)
        {
            var scale = 0.05f + frame * 0.05f;
            var m = Matrix4x4.CreateScale(scale, -scale, 1f);
            list.Clear();
            switch (shape)
            {
                case "rounded rect":
                    list.AddRoundedRect(in m, rect, 40f, Paint);
                    break;
                case "frame":
                    list.AddRoundedFrame(in m, rect, 40f, hole, 32f, Paint);
                    break;
                case "drop":
                    list.AddRoundedDrop(in m, rect, 40f, 6f, 2f, Paint);
                    break;
                case "ellipse":
                    list.AddEllipse(in m, rect, Paint);
                    break;
                default:
                    list.AddRadial(Matrix4x4.Identity, rect, (frame + 1) / 81f, 90f, clockwise: true, Paint);
                    break;
            }
        }
        var graphics = new DrawList(64);
        Draw(graphics, 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame <= 80; frame++)
        {
            Draw(graphics, frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(graphics.VertexCount > 0);
    }

    private static int Coverage(DrawList list, Vector2 point)
    {
        var count = 0;
        var vertices = list.Vertices;
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            if (Inside(Flat(vertices[i]), Flat(vertices[i + 1]), Flat(vertices[i + 2]), point))
            {
                count++;
            }
        }
        return count;
    }

    private static (double X, double Y) Flat(DrawVertex vertex) => (vertex.Position.X, vertex.Position.Y);

    // In doubles: a point a hundredth of a pixel from a long edge is on its side, not on it.
    private static bool Inside((double X, double Y) a, (double X, double Y) b, (double X, double Y) c, Vector2 point)
    {
        var area = Cross(a, b, c.X, c.Y);
        if (Math.Abs(area) < 1e-9)
        {
            return false;
        }
        var w0 = Cross(a, b, point.X, point.Y);
        var w1 = Cross(b, c, point.X, point.Y);
        var w2 = Cross(c, a, point.X, point.Y);
        return area > 0 ? w0 > 0 && w1 > 0 && w2 > 0 : w0 < 0 && w1 < 0 && w2 < 0;
    }

    private static double Cross((double X, double Y) from, (double X, double Y) to, double x, double y) =>
        (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);
}
