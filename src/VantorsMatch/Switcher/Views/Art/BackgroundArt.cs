using System.Numerics;
using Host.Drawing;
using Host.Meshes;

namespace VantorsMatch.Switcher.Views.Art;

/// <summary>
/// The pictures behind the board, made by code once for the process: the deep blue backdrop with a soft glow where
/// the board stands and darker corners, as a fine grid of vertex colours (no texture to read per pixel); a few faint
/// blurred lights over it; and the fine grid of the grid overlay. The backdrop's upper part is the camera's plain blue,
/// so the strip over the top edge meets it without a seam.
/// </summary>
public static class BackgroundArt
{
    public const int COLUMNS = 12;
    public const int ROWS = 24;

    /// <summary>The backdrop's size in its own units.</summary>
    public static readonly Vector2 Size = new(9f, 16f);

    private static readonly (float X, float Y, float Radius)[] LightSpots =
    [
        (0.05f, 0.55f, 0.05f), (0.95f, 0.42f, 0.05f), (0.9f, 0.18f, 0.07f), (0.15f, 0.12f, 0.08f),
        (0.55f, 0.05f, 0.06f), (0.36f, 0.21f, 0.04f), (0.72f, 0.09f, 0.04f), (0.04f, 0.3f, 0.04f),
    ];

    private static readonly Lazy<Mesh> BackdropMesh = new(BuildBackdrop);
    private static readonly Lazy<Mesh> LightsMesh = new(BuildLights);
    private static readonly Lazy<ImageTexture> Grid = new(PaintGrid);

    public static Mesh Backdrop => BackdropMesh.Value;

    /// <summary>Soft discs of light, drawn blended just in front of the backdrop.</summary>
    public static Mesh Lights => LightsMesh.Value;

    public static ImageTexture GridTexture => Grid.Value;

    /// <summary>A quad of <paramref name="size"/> facing -z whose texture repeats <paramref name="repeat"/> times across.</summary>
    public static Mesh Quad(Vector2 size, Vector2 repeat, string name)
    {
        var mesh = MeshPrimitives.Quad(size.X, size.Y);
        mesh.Name = name;
        mesh.SetUVs(0, [new(0f, 0f), new(0f, repeat.Y), new(repeat.X, repeat.Y), new(repeat.X, 0f)]);
        return mesh;
    }

    /// <summary>The backdrop's colour at (u, v), both 0 to 1 from the lower left.</summary>
    public static Color ColorAt(float u, float v)
    {
        var basis = ToVector(BoardPalette.Background);
        var du = (u - 0.5f) * 1.2f;
        var dv = (v - 0.42f) * 0.72f;
        var glow = MathF.Exp(-(du * du + dv * dv) * 9f);
        var corner = MathF.Min(1f, ((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f) * 0.5f) * 2.6f);
        var color = basis + new Vector3(0.02f, 0.12f, 0.2f) * glow - basis * 0.35f * corner * corner;
        // The top fades to the plain blue that the strip over the board's top edge shows.
        return ToColor(Vector3.Lerp(color, basis, Smooth((v - 0.6f) / 0.16f)));
    }

    private static Mesh BuildBackdrop()
    {
        var builder = new MeshBuilder();
        for (var row = 0; row <= ROWS; row++)
        {
            for (var column = 0; column <= COLUMNS; column++)
            {
                var u = column / (float)COLUMNS;
                var v = row / (float)ROWS;
                builder.Add(new Vector3((u - 0.5f) * Size.X, (v - 0.5f) * Size.Y, 0f), -Vector3.UnitZ, ColorAt(u, v));
            }
        }
        for (var row = 0; row < ROWS; row++)
        {
            for (var column = 0; column < COLUMNS; column++)
            {
                var a = row * (COLUMNS + 1) + column;
                builder.Quad(a, a + COLUMNS + 1, a + COLUMNS + 2, a + 1, -Vector3.UnitZ);
            }
        }
        return builder.Build("Backdrop", smoothNormals: false);
    }

    private static Mesh BuildLights()
    {
        const int SEGMENTS = 16;
        var builder = new MeshBuilder();
        var glow = new Color(90, 150, 255, 56);
        var clear = glow with { A = 0 };
        foreach (var (x, y, radius) in LightSpots)
        {
            var centre = new Vector3((x - 0.5f) * Size.X, (y - 0.5f) * Size.Y, 0f);
            var r = radius * Size.X;
            var middle = builder.Add(centre, -Vector3.UnitZ, glow);
            var first = builder.VertexCount;
            for (var i = 0; i < SEGMENTS; i++)
            {
                var angle = i * MathF.Tau / SEGMENTS;
                builder.Add(centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * r, -Vector3.UnitZ, clear);
            }
            for (var i = 0; i < SEGMENTS; i++)
            {
                builder.Triangle(middle, first + i, first + (i + 1) % SEGMENTS, -Vector3.UnitZ);
            }
        }
        return builder.Build("BackdropLights", smoothNormals: false);
    }

    private static ImageTexture PaintGrid()
    {
        const int size = 64;
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var line = x < 2 || y < 2 ? 1f : (x % 16 == 0 || y % 16 == 0) ? 0.35f : 0f;
                pixels[y * size + x] = new Color((byte)170, (byte)200, (byte)255, (byte)(line * 255f));
            }
        }
        return CodeTextures.FromPixels(size, size, pixels);
    }

    private static float Smooth(float t)
    {
        t = HostMath.Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    private static Vector3 ToVector(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f);

    private static Color ToColor(Vector3 color) => new(
        (byte)Math.Clamp((int)MathF.Round(color.X * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(color.Y * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(color.Z * 255f), 0, 255),
        (byte)255);
}
