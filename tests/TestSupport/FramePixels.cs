using Color = Host.Drawing.Color;

namespace TestSupport;

/// <summary>A captured frame's pixels, from the top-left corner.</summary>
internal sealed record FramePixels(int Width, int Height, Color[] Colors)
{
    public Color At(int x, int y) => Colors[y * Width + x];

    public int Count(int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (match(At(x, y)))
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>Whether two colours are within <paramref name="tolerance"/> on every channel but alpha.</summary>
    public static bool Near(Color expected, Color actual, int tolerance) =>
        Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance;
}
