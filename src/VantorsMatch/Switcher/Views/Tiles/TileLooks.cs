using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// How the tiles look, drawn by code. The six matchables are thick glossy pieces of six outlines (circle, triangle,
/// diamond, hexagon, star, square), so that the board reads by shape alone; each colour's mesh carries its colour, so
/// one material (and one hint material) serves them all. Their shadows and bursts are flat pieces of the same
/// outlines. The specials are solids unlike any matchable: a rocket, a bomb, a saucer and a many-coloured cube. Every
/// other look is a plain rounded block. The meshes are made once for the process; the materials belong to one board
/// (the hint changes its pulse material).
/// </summary>
public sealed class TileLooks
{
    public const int COLORS = 6;
    public const float TILE_DEPTH = 0.3f;

    private static readonly Color ShadowColor = new(0, 4, 30, 150);

    private static readonly Lazy<Mesh[]> ColorMeshes = new(() => PerColor(color =>
        Tinted(BoardMeshes.ExtrudedTile(Outline(Shape(color)), TILE_DEPTH, 0.07f, "Matchable" + Shape(color)), BoardPalette.Matchable(color).Color)));
    private static readonly Lazy<Mesh[]> ShadowMeshes = new(() => PerColor(color => Flat(Outline(Shape(color)), ShadowColor, "MatchableShadow" + Shape(color))));
    private static readonly Lazy<Mesh[]> FlashMeshes = new(() => PerColor(color => Flat(Outline(Shape(color)), Brighter(BoardPalette.Matchable(color).Color), "MatchableFlash" + Shape(color))));
    private static readonly Lazy<Mesh[]> RingMeshes = new(() => PerColor(color => Ring(Outline(Shape(color)), 0.06f, BoardPalette.Matchable(color).Color, "MatchableRing" + Shape(color))));
    private static readonly Lazy<Mesh> PlainMesh = new(() =>
        Tinted(BoardMeshes.Block(BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.52f, 45f), 0.12f, 2), 0.3f, 0.08f, 0.6f, "PlainTile"), BoardPalette.PlainTile));
    private static readonly Lazy<Mesh> PlainShadowMesh = new(() => Flat(BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.52f, 45f), 0.12f, 2), ShadowColor, "PlainShadow"));
    private static readonly Lazy<Mesh> RocketMesh = new(BuildRocket);
    private static readonly Lazy<Mesh> BombMesh = new(() => BuildBomb(new Color(52, 56, 92, 255), "Bomb"));
    private static readonly Lazy<Mesh> SecondWaveBombMesh = new(() => BuildBomb(new Color(196, 60, 40, 255), "SecondWaveBomb"));
    private static readonly Lazy<Mesh> SaucerMesh = new(BuildSaucer);
    private static readonly Lazy<Mesh> CubeSpecialMesh = new(BuildCubeSpecial);
    private static readonly Lazy<Mesh> RoundShadowMesh = new(() => Flat(BoardMeshes.Polygon(20, 0.38f, 0f), ShadowColor, "RoundShadow"));

    public TileLooks()
    {
        TileMaterial = new Material(BoardShaders.Glossy) { Name = "Tiles" };
        TileMaterial.SetVector(BoardShaders.RimColor, new Vector4(1f, 1f, 1f, 0.22f));
        HintMaterial = new Material(TileMaterial) { Name = "Tiles (hint)" };
        HintMaterial.EnableKeyword(BuiltinShaders.PULSE_KEYWORD);
        // What a hint sets as it starts, set once here: the first hint comes on a still board, whose frames make nothing.
        HintMaterial.SetTexture(BoardShaders.PulseTexture, null);
        HintMaterial.SetFloat(BoardShaders.TimeMultiplier, 0f);
        HintMaterial.SetFloat(BoardShaders.TimeOffset, 0f);
        ShadowMaterial = new Material(BoardShaders.VertexColorTransparent) { Name = "TileShadows" };
        FlashMaterial = new Material(BoardShaders.VertexColorTransparent) { Name = "TileFlash" };
    }

    /// <summary>The glossy material of every tile: the meshes' vertex colours give the hue.</summary>
    public Material TileMaterial { get; }

    /// <summary>The pulsing twin of <see cref="TileMaterial"/> that hinted tiles wear.</summary>
    public Material HintMaterial { get; }

    public Material ShadowMaterial { get; }

    /// <summary>The bursts' flat shapes, alpha-blended.</summary>
    public Material FlashMaterial { get; }

    public static Mesh Plain => PlainMesh.Value;

    public static Mesh PlainShadow => PlainShadowMesh.Value;

    public static Mesh Rocket => RocketMesh.Value;

    public static Mesh Bomb => BombMesh.Value;

    public static Mesh SecondWaveBomb => SecondWaveBombMesh.Value;

    public static Mesh Saucer => SaucerMesh.Value;

    public static Mesh CubeSpecial => CubeSpecialMesh.Value;

    public static Mesh RoundShadow => RoundShadowMesh.Value;

    /// <summary>The matchable meshes, one per colour (red 0 to orange 5).</summary>
    public static Mesh[] MatchableMeshes => ColorMeshes.Value;

    public static Mesh[] MatchableShadows => ShadowMeshes.Value;

    /// <summary>The flat shapes of the bursts, one per colour.</summary>
    public static Mesh[] MatchableFlashes => FlashMeshes.Value;

    /// <summary>The outlines of the bursts, one per colour.</summary>
    public static Mesh[] MatchableRings => RingMeshes.Value;

    /// <summary>
    /// Puts every look's mesh on the GPU while the board loads: a burst of a colour first matched in the middle of
    /// play would otherwise make its mesh's GPU copy in that frame.
    /// </summary>
    public static void UploadMeshes()
    {
        Mesh.UploadAll(ColorMeshes.Value);
        Mesh.UploadAll(ShadowMeshes.Value);
        Mesh.UploadAll(FlashMeshes.Value);
        Mesh.UploadAll(RingMeshes.Value);
        Mesh.UploadAll(Plain, PlainShadow, Rocket, Bomb, SecondWaveBomb, Saucer, CubeSpecial, RoundShadow);
    }

    /// <summary>The matchable mesh of a colour (0 to 5); another colour gets the plain block.</summary>
    public static Mesh MatchableMesh(int color) => color is >= 0 and < COLORS ? ColorMeshes.Value[color] : PlainMesh.Value;

    /// <summary>The outline of a shape, about 0.8 of a cell across.</summary>
    public static List<Vector2> Outline(TileShape shape) => shape switch
    {
        // Sizes and proportions keep any two silhouettes well apart (the circle small, the diamond slim, the hexagon
        // wide and low), so that the shapes alone tell the colours apart.
        TileShape.Circle => BoardMeshes.Polygon(20, 0.33f, 90f),
        TileShape.Square => BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.5f, 45f), 0.11f, 3),
        TileShape.Diamond => BoardMeshes.RoundCorners([new(0f, 0.48f), new(-0.29f, 0f), new(0f, -0.48f), new(0.29f, 0f)], 0.06f, 3),
        TileShape.Triangle => Shift(BoardMeshes.RoundCorners(BoardMeshes.Polygon(3, 0.5f, 90f), 0.1f, 3), new Vector2(0f, -0.07f)),
        TileShape.Star => BoardMeshes.RoundCorners(BoardMeshes.Polygon(5, 0.49f, 90f, 0.24f), 0.06f, 3, every: 2),
        _ => BoardMeshes.RoundCorners(Squash(BoardMeshes.Polygon(6, 0.48f, 0f), 0.7f), 0.07f, 2),
    };

    private static TileShape Shape(int color) => BoardPalette.Matchable(color).Shape;

    private static Mesh[] PerColor(Func<int, Mesh> make)
    {
        var meshes = new Mesh[COLORS];
        for (var color = 0; color < COLORS; color++)
        {
            meshes[color] = make(color);
        }
        return meshes;
    }

    // The shading of the mesh's vertex colours times the hue.
    internal static Mesh Tinted(Mesh mesh, Color hue)
    {
        var shades = mesh.Colors;
        var colors = new Color[mesh.VertexCount];
        for (var i = 0; i < colors.Length; i++)
        {
            var shade = i < shades.Length ? shades[i] : Color.White;
            colors[i] = new Color((byte)(shade.R * hue.R / 255), (byte)(shade.G * hue.G / 255), (byte)(shade.B * hue.B / 255), hue.A);
        }
        mesh.SetColors(colors);
        return mesh;
    }

    private static Color Brighter(Color color) =>
        new((color.R + 255) / 2, (color.G + 255) / 2, (color.B + 255) / 2, 230);

    /// <summary>A flat piece of an outline facing the camera.</summary>
    private static Mesh Flat(IReadOnlyList<Vector2> outline, Color color, string name)
    {
        var builder = new MeshBuilder();
        var centre = builder.Add(Vector3.Zero, -Vector3.UnitZ, color);
        var first = builder.VertexCount;
        foreach (var point in outline)
        {
            builder.Add(new Vector3(point, 0f), -Vector3.UnitZ, color);
        }
        for (var i = 0; i < outline.Count; i++)
        {
            builder.Triangle(centre, first + i, first + (i + 1) % outline.Count, -Vector3.UnitZ);
        }
        return builder.Build(name, smoothNormals: false);
    }

    /// <summary>A flat band along an outline, <paramref name="width"/> wide inward.</summary>
    private static Mesh Ring(IReadOnlyList<Vector2> outline, float width, Color color, string name)
    {
        var builder = new MeshBuilder();
        var count = outline.Count;
        var first = builder.VertexCount;
        foreach (var point in outline)
        {
            var inner = point.Length() > width ? point * (1f - width / point.Length()) : Vector2.Zero;
            builder.Add(new Vector3(point, 0f), -Vector3.UnitZ, color);
            builder.Add(new Vector3(inner, 0f), -Vector3.UnitZ, color);
        }
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            builder.Quad(first + i * 2, first + next * 2, first + next * 2 + 1, first + i * 2 + 1, -Vector3.UnitZ);
        }
        return builder.Build(name, smoothNormals: false);
    }

    /// <summary>A solid turned about an axis through the origin from a profile of (along, radius) points.</summary>
    private static Mesh Lathe(IReadOnlyList<Vector2> profile, Vector3 axis, int segments, Color color, string name)
    {
        var side = MathF.Abs(axis.X) > 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, side));
        var v = Vector3.Cross(axis, u);
        var builder = new MeshBuilder();
        for (var p = 0; p < profile.Count; p++)
        {
            for (var s = 0; s < segments; s++)
            {
                var angle = s * MathF.Tau / segments;
                var radial = u * MathF.Cos(angle) + v * MathF.Sin(angle);
                builder.Add(axis * profile[p].X + radial * profile[p].Y, radial, color);
            }
        }
        for (var p = 0; p + 1 < profile.Count; p++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = p * segments + s;
                var b = p * segments + (s + 1) % segments;
                var c = b + segments;
                var d = a + segments;
                var mid = (builder.Position(a) + builder.Position(b) + builder.Position(c) + builder.Position(d)) * 0.25f;
                var along = Vector3.Dot(mid, axis);
                var outward = mid - axis * along;
                if (outward.LengthSquared() < 1e-6f)
                {
                    outward = axis * MathF.Sign(along);
                }
                builder.Quad(a, b, c, d, outward);
            }
        }
        return builder.Build(name, smoothNormals: true);
    }

    private static Mesh BuildRocket()
    {
        var body = Lathe([new(-0.4f, 0f), new(-0.4f, 0.13f), new(-0.3f, 0.19f), new(0.14f, 0.19f), new(0.16f, 0f)], Vector3.UnitX, 14,
            new Color(236, 240, 250, 255), "RocketBody");
        var nose = Lathe([new(0.14f, 0f), new(0.14f, 0.19f), new(0.3f, 0.14f), new(0.42f, 0.04f), new(0.44f, 0f)], Vector3.UnitX, 14,
            new Color(240, 60, 70, 255), "RocketNose");
        var fin = Tinted(MeshPrimitives.Cube(1f), new Color(240, 60, 70, 255));
        var window = Tinted(MeshPrimitives.Sphere(0.08f, 10, 6), new Color(80, 200, 255, 255));
        return Mesh.Combine(
        [
            new CombineInstance(body, Matrix4x4.Identity),
            new CombineInstance(nose, Matrix4x4.Identity),
            new CombineInstance(fin, Matrix4x4.CreateScale(0.18f, 0.16f, 0.04f) * Matrix4x4.CreateTranslation(-0.3f, 0.24f, 0f)),
            new CombineInstance(fin, Matrix4x4.CreateScale(0.18f, 0.16f, 0.04f) * Matrix4x4.CreateTranslation(-0.3f, -0.24f, 0f)),
            new CombineInstance(window, Matrix4x4.CreateTranslation(0.02f, 0f, -0.15f)),
        ], name: "Rocket");
    }

    private static Mesh BuildBomb(Color body, string name)
    {
        var sphere = Tinted(MeshPrimitives.Sphere(0.34f, 18, 10), body);
        var cap = Tinted(MeshPrimitives.Cube(1f), new Color(150, 156, 176, 255));
        var spark = Tinted(MeshPrimitives.Sphere(0.075f, 8, 5), new Color(255, 214, 60, 255));
        var tilt = Matrix4x4.CreateRotationZ(-0.6f);
        return Mesh.Combine(
        [
            new CombineInstance(sphere, Matrix4x4.Identity),
            new CombineInstance(cap, Matrix4x4.CreateScale(0.16f, 0.12f, 0.16f) * tilt * Matrix4x4.CreateTranslation(0.18f, 0.27f, 0f)),
            new CombineInstance(spark, Matrix4x4.CreateTranslation(0.27f, 0.38f, -0.02f)),
        ], name: name);
    }

    private static Mesh BuildSaucer()
    {
        var hull = Lathe([new(-0.12f, 0f), new(-0.1f, 0.3f), new(0f, 0.46f), new(0.07f, 0.32f), new(0.09f, 0f)], Vector3.UnitY, 20,
            new Color(190, 200, 220, 255), "SaucerHull");
        var dome = Tinted(MeshPrimitives.Sphere(0.19f, 14, 8), new Color(90, 230, 200, 255));
        var light = Tinted(MeshPrimitives.Sphere(0.05f, 8, 4), new Color(255, 220, 70, 255));
        var parts = new List<CombineInstance>
        {
            new(hull, Matrix4x4.Identity),
            new(dome, Matrix4x4.CreateTranslation(0f, 0.08f, 0f)),
        };
        for (var i = 0; i < 5; i++)
        {
            var angle = MathF.PI + i * MathF.PI / 4f;
            parts.Add(new CombineInstance(light, Matrix4x4.CreateTranslation(MathF.Cos(angle) * -0.36f, -0.02f, MathF.Sin(angle) * 0.36f)));
        }
        // Tipped toward the camera so that its dome shows.
        return Mesh.Combine([new CombineInstance(Mesh.Combine(parts), Matrix4x4.CreateRotationX(-0.45f))], name: "Saucer");
    }

    private static Mesh BuildCubeSpecial()
    {
        var cube = MeshPrimitives.Cube(0.5f);
        var colors = new Color[cube.VertexCount];
        for (var i = 0; i < colors.Length; i++)
        {
            // Each face (four vertices) in the colour of one matchable.
            colors[i] = Brighter(BoardPalette.Matchable(i / 4 % COLORS).Color) with { A = 255 };
        }
        cube.SetColors(colors);
        return Mesh.Combine([new CombineInstance(cube, Matrix4x4.CreateRotationY(0.785f) * Matrix4x4.CreateRotationX(0.62f))], name: "CubeSpecial");
    }

    private static List<Vector2> Squash(List<Vector2> points, float height)
    {
        for (var i = 0; i < points.Count; i++)
        {
            points[i] = points[i] with { Y = points[i].Y * height };
        }
        return points;
    }

    private static List<Vector2> Shift(List<Vector2> points, Vector2 by)
    {
        for (var i = 0; i < points.Count; i++)
        {
            points[i] += by;
        }
        return points;
    }
}
