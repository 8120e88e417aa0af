using System.Numerics;
using Host.Drawing;
using Host.Meshes;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The board elements drawn by code. A blocker is a flat-faced block that fills its cell (the matchables are smaller
/// domed shapes), in a colour and with an inlaid symbol of its own; its hit points read as white pips along its
/// bottom edge and as inset rims, one per hit point. The counters use seven-segment digits; the patches are built of
/// quarter meshes modelled from (0, 0) to (0.5, -0.5). Meshes are made once for the process.
/// </summary>
public static class ElementArt
{
    /// <summary>How far in front of a face its inlays, pips and digits lie.</summary>
    public const float INLAY_LIFT = 0.012f;

    public const float BLOCK_DEPTH = 0.32f;

    private static readonly Color Pip = new(255, 255, 255, 255);
    private static readonly Color PipRim = new(20, 24, 60, 255);
    private static readonly Dictionary<string, Mesh> Cache = new(StringComparer.Ordinal);
    private static readonly Lazy<Mesh[]> DigitMeshes = new(() => BuildDigits(new Color(255, 250, 230, 255), "Digit"));
    private static readonly Lazy<Mesh[]> DarkDigitMeshes = new(() => BuildDigits(new Color(40, 30, 60, 255), "DarkDigit"));

    /// <summary>Puts the counters' digits on the GPU while the board loads: a digit first shown in play would make its copy then.</summary>
    public static void UploadDigits()
    {
        Mesh.UploadAll(DigitMeshes.Value);
        Mesh.UploadAll(DarkDigitMeshes.Value);
    }

    /// <summary>Light digits 0 to 9, 0.3 wide and 0.5 high around the origin.</summary>
    public static IReadOnlyList<Mesh> Digits => DigitMeshes.Value;

    /// <summary>Dark digits for paper.</summary>
    public static IReadOnlyList<Mesh> DarkDigits => DarkDigitMeshes.Value;

    /// <summary>
    /// The look of a blocker kind: its block's colour, its outline (a polygon of so many corners and turn, or a shape of
    /// its own), its inlay's colour and symbol; a colour-coded kind's symbol is its colour's matchable outline.
    /// </summary>
    public sealed record Look(string Name, Color Body, Color Inlay, int Corners, float StartDegrees, Symbol Symbol,
        Outline Outline = Outline.Polygon, TileShape Shape = TileShape.Square);

    /// <summary>The silhouettes of the blocks, so that kinds read apart by shape as well as by colour.</summary>
    public enum Outline
    {
        /// <summary>A regular polygon of the look's corners: four makes the plain rounded square.</summary>
        Polygon,

        /// <summary>A square whose sides curve in.</summary>
        Cushion,

        /// <summary>A square edged with eight round teeth.</summary>
        Gear,

        /// <summary>A plus, its four arms as wide as the cell's middle.</summary>
        Plus,

        /// <summary>Wider than high.</summary>
        Wide,

        /// <summary>Higher than wide.</summary>
        Tall,

        /// <summary>A disc with twelve bumps round its edge.</summary>
        Scallop,

        /// <summary>A six-pointed star with round tips.</summary>
        Star,
    }

    public enum Symbol
    {
        Snowflake,
        Planks,
        Bars,
        Bricks,
        Bubble,
        Leaf,
        Pot,
        Cross,
        Gem,
        Ring,
        Spiral,
        Screen,
        Lines,

        /// <summary>A padlock's keyhole.</summary>
        Keyhole,

        /// <summary>Three chevrons pointing down: tiles on their way out.</summary>
        Arrows,

        /// <summary>A triangle, the pyramid a spawner sends.</summary>
        Pyramid,

        /// <summary>The outline of the look's colour (<see cref="Look.Shape"/>) as a band.</summary>
        ColorShape,
    }

    /// <summary>The outline of the matchable of a colour (0 to 5), scaled by <paramref name="scale"/> (1 is about 0.8 of a cell across).</summary>
    public static List<Vector2> ColorOutline(int color, float scale)
    {
        var outline = TileLooks.Outline(BoardPalette.Matchable(color).Shape);
        for (var i = 0; i < outline.Count; i++)
        {
            outline[i] *= scale;
        }
        return outline;
    }

    /// <summary>
    /// A colour's piece: a block of its matchable outline in its hue, on a flat rim of the same outline a little larger
    /// (at the piece's middle depth) whose shade stands off any hue, so the shape reads in greyscale on any ground.
    /// </summary>
    public static Mesh ColorPiece(string name, int color, float scale, float depth, Color hue, Color rim, float rimWidth = 0.035f) => Cached(name, () =>
    {
        var piece = depth > 0f
            ? Tinted(BoardMeshes.Block(ColorOutline(color, scale), depth, Math.Min(0.05f, depth * 0.3f), 0.6f, name), hue)
            : Flat(name + "Face", ColorOutline(color, scale), hue);
        var builder = new MeshBuilder();
        var outline = ColorOutline(color, scale);
        var grow = 1f + rimWidth / MathF.Max(0.05f, Radius(outline));
        Polygon(builder, ColorOutline(color, scale * grow), Vector2.Zero, depth > 0f ? 0f : 0.002f, rim);
        return Mesh.Combine([new CombineInstance(piece, Matrix4x4.Identity), new CombineInstance(builder.Build(name + "Rim", smoothNormals: false), Matrix4x4.Identity)], true, name);
    });

    /// <summary>The outline of a look's block, about a cell across.</summary>
    public static List<Vector2> OutlineOf(Look look) => look.Outline switch
    {
        Outline.Cushion => BoardMeshes.RoundCorners(BoardMeshes.Polygon(4, 0.68f, 45f, 0.4f), 0.1f, 3, every: 2),
        Outline.Gear => BoardMeshes.RoundCorners(BoardMeshes.Polygon(8, 0.52f, 22.5f, 0.42f), 0.06f, 3),
        Outline.Plus => BoardMeshes.RoundCorners(PlusCorners(0.47f, 0.24f), 0.07f, 2),
        Outline.Wide => BoardMeshes.RoundCorners(Rectangle(0.47f, 0.36f), 0.09f, 2),
        Outline.Tall => BoardMeshes.RoundCorners(Rectangle(0.36f, 0.47f), 0.09f, 2),
        Outline.Scallop => Scallops(12, 0.42f, 0.06f),
        Outline.Star => BoardMeshes.RoundCorners(BoardMeshes.Polygon(6, 0.54f, 90f, 0.36f), 0.08f, 3, every: 2),
        _ => BoardMeshes.RoundCorners(BoardMeshes.Polygon(look.Corners, look.Corners == 4 ? 0.62f : 0.5f, look.StartDegrees), 0.08f, 2),
    };

    public static Mesh Body(Look look) => Cached("Body" + look.Name, () =>
    {
        var outline = OutlineOf(look);
        var block = Tinted(BoardMeshes.Block(outline, BLOCK_DEPTH, 0.06f, 0.55f, "Body" + look.Name), look.Body);
        return Mesh.Combine([new CombineInstance(block, Matrix4x4.Identity), new CombineInstance(Inlay(look), Matrix4x4.Identity)], true, "Body" + look.Name);
    });

    /// <summary>The overlay of <paramref name="hp"/> hit points: that many pips and inset rims (none at 0).</summary>
    public static Mesh HpOverlay(Look look, int hp) => Cached("Hp" + hp + look.Name, () =>
    {
        var builder = new MeshBuilder();
        var z = -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 2f;
        var spacing = 0.19f;
        var x0 = -(hp - 1) * spacing * 0.5f;
        for (var i = 0; i < hp; i++)
        {
            Disc(builder, new Vector2(x0 + i * spacing, -0.31f), 0.082f, z + 0.001f, PipRim, 12);
            Disc(builder, new Vector2(x0 + i * spacing, -0.31f), 0.062f, z, Pip, 12);
        }
        // The rims follow the block's own outline, inset from its edge.
        var rim = Darker(look.Body, 0.6f);
        var outline = OutlineOf(look);
        for (var i = 0; i < hp - 1; i++)
        {
            var scale = 0.96f - i * 0.11f;
            Band(builder, outline, Vector2.Zero, scale, scale - 0.04f, z + 0.002f, rim);
        }
        return builder.Build("Hp" + hp + look.Name, smoothNormals: false);
    });

    /// <summary>A small gem whose blue channel the Element4 colour effect drives.</summary>
    public static Mesh Gem() => Cached("Gem", () =>
    {
        var builder = new MeshBuilder();
        Polygon(builder, BoardMeshes.Polygon(6, 0.16f, 0f), new Vector2(0f, 0.1f), -BLOCK_DEPTH * 0.5f - INLAY_LIFT * 3f, new Color(255, 255, 255, 255));
        return builder.Build("Gem", smoothNormals: false);
    });

    /// <summary>A flat piece of an outline, facing the camera at <paramref name="z"/>.</summary>
    public static Mesh Flat(string name, IReadOnlyList<Vector2> outline, Color color, float z = 0f) => Cached(name, () =>
    {
        var builder = new MeshBuilder();
        Polygon(builder, outline, Vector2.Zero, z, color);
        return builder.Build(name, smoothNormals: false);
    });

    /// <summary>A flat rectangle centred on the origin.</summary>
    public static Mesh Rect(string name, float width, float height, Color color, float z = 0f) => Cached(name, () =>
    {
        var builder = new MeshBuilder();
        Quad(builder, Vector2.Zero, new Vector2(width, height), 0f, z, color);
        return builder.Build(name, smoothNormals: false);
    });

    /// <summary>A flat rectangle from (0, 0) to (width, -height): a quarter's extent.</summary>
    public static Mesh QuarterRect(string name, float left, float top, float right, float bottom, Color color, float z) => Cached(name, () =>
    {
        var builder = new MeshBuilder();
        Quad(builder, new Vector2((left + right) * 0.5f, -(top + bottom) * 0.5f), new Vector2(right - left, bottom - top), 0f, z, color);
        return builder.Build(name, smoothNormals: false);
    });

    /// <summary>A solid block of an outline.</summary>
    public static Mesh Solid(string name, IReadOnlyList<Vector2> outline, float depth, Color color) => Cached(name, () =>
        Tinted(BoardMeshes.Block(outline, depth, Math.Min(0.05f, depth * 0.3f), 0.6f, name), color));

    /// <summary>The mesh's shading times the hue, as the tiles are tinted.</summary>
    public static Mesh Tinted(Mesh mesh, Color hue) => TileLooks.Tinted(mesh, hue);

    public static Color Darker(Color color, float k) => new((byte)(color.R * k), (byte)(color.G * k), (byte)(color.B * k), color.A);

    public static Color Lighter(Color color, float k) =>
        new((byte)(color.R + (255 - color.R) * k), (byte)(color.G + (255 - color.G) * k), (byte)(color.B + (255 - color.B) * k), color.A);

    internal static void Quad(MeshBuilder builder, Vector2 centre, Vector2 size, float degrees, float z, Color color)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var r = degrees * MathF.PI / 180f;
        var ax = new Vector2(MathF.Cos(r), MathF.Sin(r)) * (size.X * 0.5f);
        var ay = new Vector2(-MathF.Sin(r), MathF.Cos(r)) * (size.Y * 0.5f);
        var n = -Vector3.UnitZ;
        var a = builder.Add(new Vector3(centre - ax - ay, z), n, color);
        var b = builder.Add(new Vector3(centre + ax - ay, z), n, color);
        var c = builder.Add(new Vector3(centre + ax + ay, z), n, color);
        var d = builder.Add(new Vector3(centre - ax + ay, z), n, color);
        builder.Quad(a, b, c, d, n);
    }

    internal static void Disc(MeshBuilder builder, Vector2 centre, float radius, float z, Color color, int segments) =>
        Polygon(builder, BoardMeshes.Polygon(segments, radius, 0f), centre, z, color);

    internal static void Polygon(MeshBuilder builder, IReadOnlyList<Vector2> outline, Vector2 centre, float z, Color color)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(outline);
        var n = -Vector3.UnitZ;
        var middle = builder.Add(new Vector3(centre, z), n, color);
        var first = builder.VertexCount;
        foreach (var point in outline)
        {
            builder.Add(new Vector3(centre + point, z), n, color);
        }
        for (var i = 0; i < outline.Count; i++)
        {
            builder.Triangle(middle, first + i, first + (i + 1) % outline.Count, n);
        }
    }

    /// <summary>A square band of half-size <paramref name="half"/>, <paramref name="width"/> wide.</summary>
    internal static void Frame(MeshBuilder builder, float half, float width, float z, Color color)
    {
        Quad(builder, new Vector2(0f, half - width * 0.5f), new Vector2(half * 2f, width), 0f, z, color);
        Quad(builder, new Vector2(0f, -half + width * 0.5f), new Vector2(half * 2f, width), 0f, z, color);
        Quad(builder, new Vector2(half - width * 0.5f, 0f), new Vector2(width, half * 2f), 0f, z, color);
        Quad(builder, new Vector2(-half + width * 0.5f, 0f), new Vector2(width, half * 2f), 0f, z, color);
    }

    private static Mesh Inlay(Look look)
    {
        var builder = new MeshBuilder();
        var z = -BLOCK_DEPTH * 0.5f - INLAY_LIFT;
        var c = look.Inlay;
        var up = new Vector2(0f, 0.06f);
        switch (look.Symbol)
        {
            case Symbol.Snowflake:
                for (var i = 0; i < 3; i++)
                {
                    Quad(builder, up, new Vector2(0.46f, 0.05f), i * 60f, z, c);
                }
                Disc(builder, up, 0.07f, z - 0.001f, c, 8);
                break;
            case Symbol.Planks:
                Quad(builder, up, new Vector2(0.62f, 0.08f), 45f, z, c);
                Quad(builder, up, new Vector2(0.62f, 0.08f), -45f, z, c);
                Frame(builder, 0.36f, 0.06f, z, c);
                break;
            case Symbol.Bars:
                for (var i = -1; i <= 1; i++)
                {
                    Quad(builder, up + new Vector2(i * 0.17f, 0f), new Vector2(0.07f, 0.5f), 0f, z, c);
                }
                break;
            case Symbol.Bricks:
                Quad(builder, up + new Vector2(0f, 0.12f), new Vector2(0.64f, 0.04f), 0f, z, c);
                Quad(builder, up + new Vector2(0f, -0.06f), new Vector2(0.64f, 0.04f), 0f, z, c);
                Quad(builder, up + new Vector2(-0.08f, 0.2f), new Vector2(0.04f, 0.14f), 0f, z, c);
                Quad(builder, up + new Vector2(0.12f, 0.03f), new Vector2(0.04f, 0.16f), 0f, z, c);
                break;
            case Symbol.Bubble:
                Ring(builder, up, 0.22f, 0.05f, z, c, 18);
                Disc(builder, up + new Vector2(-0.07f, 0.08f), 0.05f, z, Lighter(c, 0.6f), 8);
                break;
            case Symbol.Leaf:
                Polygon(builder, Squash(BoardMeshes.Polygon(4, 0.26f, 90f), 0.55f), up, z, c);
                Quad(builder, up, new Vector2(0.03f, 0.44f), 0f, z - 0.001f, Darker(c, 0.6f));
                break;
            case Symbol.Pot:
                Disc(builder, up, 0.2f, z, c, 16);
                Quad(builder, up + new Vector2(0f, 0.2f), new Vector2(0.22f, 0.08f), 0f, z, c);
                break;
            case Symbol.Cross:
                Quad(builder, up, new Vector2(0.5f, 0.12f), 0f, z, c);
                Quad(builder, up, new Vector2(0.12f, 0.5f), 0f, z, c);
                break;
            case Symbol.Gem:
                Polygon(builder, BoardMeshes.Polygon(8, 0.24f, 22.5f), up, z, c);
                break;
            case Symbol.Ring:
                Ring(builder, up, 0.26f, 0.09f, z, c, 20);
                break;
            case Symbol.Spiral:
                for (var i = 0; i < 5; i++)
                {
                    Quad(builder, up + new Vector2(MathF.Cos(i * 1.3f), MathF.Sin(i * 1.3f)) * (0.05f + i * 0.04f), new Vector2(0.14f, 0.05f), i * 75f + 90f, z, c);
                }
                break;
            case Symbol.Screen:
                Quad(builder, up, new Vector2(0.5f, 0.36f), 0f, z, c);
                break;
            case Symbol.Lines:
                Quad(builder, up, new Vector2(0.56f, 0.42f), 0f, z, c);
                break;
            case Symbol.Keyhole:
                Ring(builder, up + new Vector2(0f, 0.12f), 0.15f, 0.05f, z, c, 16);
                Quad(builder, up + new Vector2(0f, -0.08f), new Vector2(0.36f, 0.24f), 0f, z, c);
                Disc(builder, up + new Vector2(0f, -0.05f), 0.045f, z - 0.001f, look.Body, 10);
                Quad(builder, up + new Vector2(0f, -0.12f), new Vector2(0.035f, 0.1f), 0f, z - 0.001f, look.Body);
                break;
            case Symbol.Arrows:
                for (var i = 0; i < 3; i++)
                {
                    var at = up + new Vector2(0f, 0.14f - i * 0.13f);
                    Quad(builder, at + new Vector2(-0.08f, 0f), new Vector2(0.2f, 0.055f), -35f, z, c);
                    Quad(builder, at + new Vector2(0.08f, 0f), new Vector2(0.2f, 0.055f), 35f, z, c);
                }
                break;
            case Symbol.Pyramid:
                Polygon(builder, BoardMeshes.Polygon(3, 0.24f, 90f), up - new Vector2(0f, 0.03f), z, c);
                break;
            case Symbol.ColorShape:
                var shape = TileLooks.Outline(look.Shape);
                Band(builder, shape, up, 0.62f, 0.36f, z, c);
                break;
        }
        return builder.Build("Inlay" + look.Name, smoothNormals: false);
    }

    // The outline scaled to outer, less the outline scaled to inner: a band of the shape.
    private static void Band(MeshBuilder builder, IReadOnlyList<Vector2> shape, Vector2 centre, float outer, float inner, float z, Color color)
    {
        var n = -Vector3.UnitZ;
        var first = builder.VertexCount;
        foreach (var point in shape)
        {
            builder.Add(new Vector3(centre + point * outer, z), n, color);
            builder.Add(new Vector3(centre + point * inner, z), n, color);
        }
        for (var i = 0; i < shape.Count; i++)
        {
            var next = (i + 1) % shape.Count;
            builder.Quad(first + i * 2, first + next * 2, first + next * 2 + 1, first + i * 2 + 1, n);
        }
    }

    private static float Radius(IReadOnlyList<Vector2> outline)
    {
        var sum = 0f;
        foreach (var point in outline)
        {
            sum += point.Length();
        }
        return sum / outline.Count;
    }

    private static List<Vector2> Rectangle(float halfWidth, float halfHeight) =>
        [new(halfWidth, halfHeight), new(-halfWidth, halfHeight), new(-halfWidth, -halfHeight), new(halfWidth, -halfHeight)];

    // Counter-clockwise from the right arm's upper corner.
    private static List<Vector2> PlusCorners(float reach, float arm) =>
    [
        new(reach, arm), new(arm, arm), new(arm, reach), new(-arm, reach), new(-arm, arm), new(-reach, arm),
        new(-reach, -arm), new(-arm, -arm), new(-arm, -reach), new(arm, -reach), new(arm, -arm), new(reach, -arm),
    ];

    private static List<Vector2> Scallops(int bumps, float radius, float bump)
    {
        var points = new List<Vector2>();
        var steps = bumps * 6;
        for (var i = 0; i < steps; i++)
        {
            var a = i * MathF.Tau / steps;
            var r = radius + bump * MathF.Abs(MathF.Sin(a * bumps * 0.5f));
            points.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return points;
    }

    private static void Ring(MeshBuilder builder, Vector2 centre, float radius, float width, float z, Color color, int segments)
    {
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var p = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (radius - width * 0.5f);
            Quad(builder, p, new Vector2(width, radius * MathF.Tau / segments * 1.1f), a * 180f / MathF.PI, z, color);
        }
    }

    private static List<Vector2> Squash(List<Vector2> points, float k)
    {
        for (var i = 0; i < points.Count; i++)
        {
            points[i] = new Vector2(points[i].X * k, points[i].Y);
        }
        return points;
    }

    // Seven bars (a top, b top-right, c bottom-right, d bottom, e bottom-left, f top-left, g middle) per digit.
    private static Mesh[] BuildDigits(Color color, string name)
    {
        string[] segments = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];
        var meshes = new Mesh[10];
        for (var digit = 0; digit < 10; digit++)
        {
            var builder = new MeshBuilder();
            foreach (var s in segments[digit])
            {
                const float w = 0.3f;
                const float h = 0.5f;
                const float t = 0.07f;
                var (centre, size) = s switch
                {
                    'a' => (new Vector2(0f, h * 0.5f), new Vector2(w, t)),
                    'b' => (new Vector2(w * 0.5f, h * 0.25f), new Vector2(t, h * 0.5f)),
                    'c' => (new Vector2(w * 0.5f, -h * 0.25f), new Vector2(t, h * 0.5f)),
                    'd' => (new Vector2(0f, -h * 0.5f), new Vector2(w, t)),
                    'e' => (new Vector2(-w * 0.5f, -h * 0.25f), new Vector2(t, h * 0.5f)),
                    'f' => (new Vector2(-w * 0.5f, h * 0.25f), new Vector2(t, h * 0.5f)),
                    _ => (Vector2.Zero, new Vector2(w, t)),
                };
                Quad(builder, centre, size, 0f, 0f, color);
            }
            meshes[digit] = builder.Build(name + digit, smoothNormals: false);
        }
        return meshes;
    }

    internal static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var mesh))
            {
                mesh = make();
                Cache.Add(key, mesh);
                // An element's other looks (its lower hit points) are made with it and swapped in as it is hit: each is
                // put on the GPU as it is made, so that the hit's frame makes nothing.
                mesh.Upload();
            }
            return mesh;
        }
    }
}
