using Raylib_cs;

namespace Host.Drawing;

/// <summary>Textures whose pixels code works out (curves baked into a strip, gradients), without the window layer's types.</summary>
public static class CodeTextures
{
    /// <summary>A one-channel 8-bit texture, rows from the top; the values are copied.</summary>
    public static ImageTexture Grayscale(int width, int height, ReadOnlySpan<byte> values, bool bilinear = true)
    {
        Check(width, height, values.Length);
        var image = Raylib.GenImageColor(width, height, Raylib_cs.Color.Black);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var value = values[y * width + x];
                Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color(value, value, value, (byte)255));
            }
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayscale);
        return new ImageTexture(image, bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
    }

    /// <summary>An RGBA texture, rows from the top; the pixels are copied.</summary>
    public static ImageTexture FromPixels(int width, int height, ReadOnlySpan<Color> pixels, bool bilinear = true)
    {
        Check(width, height, pixels.Length);
        var image = Raylib.GenImageColor(width, height, Raylib_cs.Color.Blank);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                Raylib.ImageDrawPixel(ref image, x, y, pixels[y * width + x].ToRaylib());
            }
        }
        return new ImageTexture(image, bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
    }

    private static void Check(int width, int height, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (count != width * height)
        {
            throw new ArgumentException($"A {width} x {height} texture takes {width * height} values, not {count}.");
        }
    }
}
