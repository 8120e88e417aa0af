/*
 * Checks that a pixel array becomes an image row by row from the top, and that an array of the
 * wrong length is refused.
 */
using Host.Drawing;

namespace Host.Tests.Drawing;

public class ImageTextureTests
{
    [Fact]
    public void PixelsGivenByCodeMakeTheImageRowByRowFromTheTop()
    {
        var pixels = new Color[3 * 2];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Color(i * 40, 255 - i * 40, 7, 200);
        }

        using var texture = ImageTexture.FromPixels(3, 2, pixels);

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(pixels[0], texture.GetPixel(0, 0));
        Assert.Equal(pixels[2], texture.GetPixel(2, 0));
        // Index 4 is row 1 times width 3 plus column 1.
        Assert.Equal(pixels[4], texture.GetPixel(1, 1));
        Assert.Throws<ArgumentException>(() => ImageTexture.FromPixels(3, 3, pixels));
    }
}
