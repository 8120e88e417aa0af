using System.Numerics;
using Host.Drawing;
using Host.Meshes;

namespace VantorsMatch.Switcher.Views.Art;

/// <summary>
/// The pictures behind the board, painted by code once for the process: the deep blue backdrop with a soft glow
/// where the board stands, darker corners and a few faint blurred lights; and the fine grid of the grid overlay.
/// The backdrop's upper part is the camera's plain blue, so the strip over the top edge meets it without a seam.
/// </summary>
public static class BackgroundArt
{
    public const int WIDTH = 180;
    public const int HEIGHT = 320;

    /// <summary>The backdrop's size in its own units (its aspect is the texture's).</summary>
    public static readonly Vector2 Size = new(9f, 16f);

    private static readonly Lazy<ImageTexture> Backdrop = new(PaintBackdrop);
    private static readonly Lazy<ImageTexture> Grid = new(PaintGrid);

    public static ImageTexture BackdropTexture => Backdrop.Value;

    public static ImageTexture GridTexture => Grid.Value;

    /// <summary>A quad of <paramref name="size"/> facing -z whose texture repeats <paramref name="repeat"/> times across.</summary>
    public static Mesh Quad(Vector2 size, Vector2 repeat, string name)
    {
        var mesh = MeshPrimitives.Quad(size.X, size.Y);
        mesh.Name = name;
        mesh.SetUVs(0, [new(0f, 0f), new(0f, repeat.Y), new(repeat.X, repeat.Y), new(repeat.X, 0f)]);
        return mesh;
    }

    private static ImageTexture PaintBackdrop()
    {
        var pixels = new Color[WIDTH * HEIGHT];
        var basis = ToVector(BoardPalette.Background);
        ReadOnlySpan<(float X, float Y, float Radius)> lights =
        [
            (0.12f, 0.62f, 0.07f), (0.86f, 0.7f, 0.05f), (0.78f, 0.2f, 0.09f), (0.2f, 0.14f, 0.06f),
            (0.5f, 0.06f, 0.08f), (0.93f, 0.42f, 0.04f), (0.06f, 0.36f, 0.05f), (0.6f, 0.9f, 0.06f),
        ];
        for (var y = 0; y < HEIGHT; y++)
        {
            // v runs from the bottom (0) to the top (1); a texture's first row meets the quad's lower edge (v = 0).
            var v = (y + 0.5f) / HEIGHT;
            for (var x = 0; x < WIDTH; x++)
            {
                var u = (x + 0.5f) / WIDTH;
                var du = (u - 0.5f) * 1.2f;
                var dv = (v - 0.42f) * 0.72f;
                var glow = MathF.Exp(-(du * du + dv * dv) * 9f);
                var corner = MathF.Min(1f, ((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f) * 0.5f) * 2.6f);
                var color = basis + new Vector3(0.02f, 0.12f, 0.2f) * glow - basis * 0.35f * corner * corner;
                foreach (var light in lights)
                {
                    var lx = (u - light.X) * Size.X;
                    var ly = (v - light.Y) * Size.Y;
                    var r = light.Radius * Size.X;
                    var d = MathF.Sqrt(lx * lx + ly * ly) / r;
                    color += new Vector3(0.05f, 0.09f, 0.16f) * Smooth(1f - d);
                }
                // The top fades to the plain blue that the strip over the board's top edge shows.
                var top = Smooth((v - 0.6f) / 0.16f);
                color = Vector3.Lerp(color, basis, top);
                pixels[y * WIDTH + x] = ToColor(color);
            }
        }
        return CodeTextures.FromPixels(WIDTH, HEIGHT, pixels);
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
