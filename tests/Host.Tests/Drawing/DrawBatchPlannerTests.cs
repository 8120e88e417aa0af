using System.Numerics;
using Host.Drawing;

namespace Host.Tests.Drawing;

public class DrawBatchPlannerTests : IDisposable
{
    private static readonly Matrix4x4 PIXELS = Matrix4x4.Identity;

    // What Keys() gives a command without a texture.
    private const uint PLAIN = uint.MaxValue;

    private readonly DrawList _list = new();
    private readonly DrawBatchPlanner _planner = new();
    private readonly Texture[] _pictures = Enumerable.Range(0, 10).Select(_ => (Texture)ImageTexture.Solid(1, 1, Color.White)).ToArray();

    public void Dispose()
    {
        foreach (var picture in _pictures)
        {
            picture.Dispose();
        }
    }

    [Fact]
    public void QuadsApartAreGroupedByTextureInListOrder()
    {
        // A row of tiles in three textures, each tile clear of the next.
        for (var i = 0; i < 9; i++)
        {
            Quad(i * 20, 0, 16, 16, texture: (uint)(i % 3), red: (byte)i);
        }

        Plan();

        Assert.Equal(3, _planner.Batches.Length);
        Assert.Equal(new byte[] { 0, 3, 6, 1, 4, 7, 2, 5, 8 }, Reds());
    }

    [Fact]
    public void OverlappingQuadsInOtherTexturesKeepTheirOrder()
    {
        Quad(0, 0, 50, 50, texture: 1, red: 1);
        Quad(40, 0, 50, 50, texture: 2, red: 2);
        // Clear of everything: each joins the first call of its texture.
        Quad(300, 300, 10, 10, texture: 1, red: 3);
        Quad(400, 300, 10, 10, texture: 2, red: 4);
        Quad(80, 0, 50, 50, texture: 1, red: 5);

        Plan();

        Assert.Equal(new byte[] { 1, 3, 4, 2, 5 }, Reds());
        Assert.Equal(3, _planner.Batches.Length);
    }

    [Fact]
    public void OverlapsInOneTextureDoNotSplitItsCall()
    {
        Quad(0, 0, 50, 50, texture: 1, red: 1);
        Quad(10, 10, 50, 50, texture: 1, red: 2);
        Quad(200, 0, 50, 50, texture: 2, red: 3);
        Quad(20, 20, 50, 50, texture: 1, red: 4);

        Plan();

        Assert.Equal(new byte[] { 1, 2, 4, 3 }, Reds());
        Assert.Equal(2, _planner.Batches.Length);
    }

    [Fact]
    public void ClipsAndBlendsAreStatesOfTheirOwn()
    {
        Quad(0, 0, 10, 10, texture: 1, red: 1);
        _list.Clip = new Rect(100, 0, 50, 50);
        Quad(100, 0, 10, 10, texture: 1, red: 2);
        _list.Clip = null;
        _list.Blend = DrawBlend.Additive;
        Quad(200, 0, 10, 10, texture: 1, red: 3);
        _list.Blend = DrawBlend.Alpha;
        Quad(300, 0, 10, 10, texture: 1, red: 4);

        Plan();

        Assert.Equal(new byte[] { 1, 4, 2, 3 }, Reds());
        Assert.Equal(3, _planner.Batches.Length);
    }

    [Fact]
    public void AClipCutsTheBoundsItIsComparedBy()
    {
        // The second quad reaches over the first, but its clip keeps it away from it.
        Quad(0, 0, 20, 20, texture: 1, red: 1);
        _list.Clip = new Rect(100, 0, 100, 100);
        Quad(0, 0, 200, 20, texture: 2, red: 2);
        _list.Clip = null;
        Quad(300, 0, 20, 20, texture: 1, red: 3);

        Plan();

        Assert.Equal(new byte[] { 1, 3, 2 }, Reds());
    }

    [Fact]
    public void ABackdropUnderThousandsOfTilesStaysUnderThemAll()
    {
        Quad(0, 0, 1000, 1000, texture: 9, red: 255);
        for (var i = 0; i < 2000; i++)
        {
            Quad(i % 40 * 25, i / 40 * 20, 20, 16, texture: (uint)(i % 8), red: 0);
        }
        Quad(0, 0, 1000, 1000, texture: 9, red: 254);

        Plan();

        var reds = Reds();
        Assert.Equal(255, reds[0]);
        Assert.Equal(254, reds[^1]);
        Assert.Equal(10, _planner.Batches.Length);
    }

    [Fact]
    public void WorldListsAreComparedWhereTheCameraShowsThem()
    {
        // Apart in the world but one behind the other on the screen: a camera looking down +x sees them overlap.
        var camera = Matrix4x4.CreateLookTo(Vector3.Zero, Vector3.UnitX, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(1f, 1f, 0.1f, 100f);
        var facing = Matrix4x4.CreateRotationY(MathF.PI / 2);
        _list.AddQuad(facing * Matrix4x4.CreateTranslation(10, 0, 0), new Vector2(-1), new Vector2(1), new Color(1, 0, 0, 255), _pictures[1]);
        _list.AddQuad(facing * Matrix4x4.CreateTranslation(5, 0, 0), new Vector2(-1), new Vector2(1), new Color(2, 0, 0, 255), _pictures[2]);
        _list.AddQuad(facing * Matrix4x4.CreateTranslation(20, 0, 0), new Vector2(-1), new Vector2(1), new Color(3, 0, 0, 255), _pictures[1]);

        _planner.Plan(_list, Keys(), camera, PLAIN);

        Assert.Equal(new byte[] { 1, 2, 3 }, Reds());
    }

    [Theory]
    [InlineData(false, DrawBlend.Alpha, 255, DrawBlend.Opaque, 100)]
    [InlineData(false, DrawBlend.Alpha, 51, DrawBlend.Premultiplied, 20)]
    [InlineData(false, DrawBlend.Alpha, 0, DrawBlend.Premultiplied, 0)]
    [InlineData(true, DrawBlend.Alpha, 255, DrawBlend.Alpha, 100)]
    [InlineData(true, DrawBlend.Alpha, 51, DrawBlend.Alpha, 100)]
    [InlineData(false, DrawBlend.Additive, 51, DrawBlend.Additive, 100)]
    [InlineData(false, DrawBlend.Premultiplied, 51, DrawBlend.Premultiplied, 100)]
    public void PlainColourOverWhatIsBelowIsDrawnOpaqueOrPremultipliedAndNothingElseChanges(bool textured, DrawBlend blend, byte alpha,
        DrawBlend drawn, byte plannedRed)
    {
        _list.Blend = blend;
        _list.AddQuad(in PIXELS, Vector2.Zero, new Vector2(10, 10), new Color((byte)100, (byte)100, (byte)0, alpha), textured ? _pictures[1] : null);

        Plan();

        Assert.Equal(drawn, _planner.Batches[0].Blend);
        Assert.Equal(new Color(plannedRed, plannedRed, (byte)0, alpha), _planner.Vertices[0].Color);
        // The list keeps what it was given (a cached layer or a headless host reads it): only what goes to the GPU changes.
        Assert.Equal(100, _list.Vertices[0].Color.R);
    }

    [Fact]
    public void OpaqueAndSeeThroughShapesOfOneCommandKeepTheirOrderWhereTheyOverlap()
    {
        // One plain-colour command: a see-through band over two opaque panels it overlaps, and an opaque panel apart.
        Plain(0, 0, 100, 100, red: 10, alpha: 255);
        Plain(50, 0, 100, 100, red: 200, alpha: 128);
        Plain(100, 0, 100, 100, red: 30, alpha: 255);
        Plain(500, 500, 10, 10, red: 40, alpha: 255);

        Plan();

        Assert.Equal(1, _list.CommandCount);
        // The panel apart joins the first opaque call; the band (premultiplied) stays between the panels it overlaps.
        Assert.Equal(new byte[] { 10, 40, 100, 30 }, Reds());
        Assert.Equal(new[] { DrawBlend.Opaque, DrawBlend.Premultiplied, DrawBlend.Opaque }, _planner.Batches.ToArray().Select(batch => batch.Blend));
    }

    private void Plain(float x, float y, float width, float height, byte red, byte alpha) =>
        _list.AddQuad(in PIXELS, new Vector2(x, y), new Vector2(x + width, y + height), new Color(red, (byte)0, (byte)0, alpha));

    private void Quad(float x, float y, float width, float height, uint texture, byte red) =>
        _list.AddQuad(in PIXELS, new Vector2(x, y), new Vector2(x + width, y + height), new Color(red, (byte)0, (byte)0, (byte)255), _pictures[texture]);

    private void Plan() => _planner.Plan(_list, Keys(), null, PLAIN);

    /// <summary>The key of each command's texture, as the renderer gives the GPU's ids.</summary>
    private uint[] Keys()
    {
        var keys = new uint[_list.CommandCount];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = (uint)Array.IndexOf(_pictures, _list.Commands[i].Texture);
        }
        return keys;
    }

    /// <summary>The red channel of each quad in drawing order.</summary>
    private byte[] Reds()
    {
        var vertices = _planner.Vertices;
        var reds = new byte[vertices.Length / 6];
        for (var i = 0; i < reds.Length; i++)
        {
            reds[i] = vertices[i * 6].Color.R;
        }
        return reds;
    }
}
