/*
 * Follows one texture through two windows opened one after the other, to show that it holds its
 * pixels only until they are uploaded and calls its remake function for the next window. The
 * texture is declared outside the loop, so it outlives each host, and the count of calls to Make
 * tells an upload of the first image from a remade one.
 */
using Host.Drawing;
using Host.Loop;
using Raylib_cs;
using TestSupport;
using Color = Host.Drawing.Color;

namespace Host.Tests.Drawing;

[Collection(WindowCollection.NAME)]
public sealed class ImageTextureWindowTests
{
    // Colour, and grey with alpha as the font atlas is.
    [WindowTheory]
    [InlineData(PixelFormat.UncompressedR8G8B8A8)]
    [InlineData(PixelFormat.UncompressedGrayAlpha)]
    public void ATextureThatCanMakeItsImageAgainKeepsItsPixelsOnTheGpuAndMakesThemAnewForTheNextWindow(PixelFormat format)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-image-" + Guid.NewGuid().ToString("N"));
        var options = new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 64, Height = 64 };
        var red = new Color(200, 30, 40, 255);
        var made = 0;
        Raylib_cs.Image Make()
        {
            made++;
            var image = Raylib.GenImageColor(8, 4, Color.Blank.ToRaylib());
            Raylib.ImageDrawPixel(ref image, 5, 2, red.ToRaylib());
            Raylib.ImageFormat(ref image, format);
            return image;
        }
        // This call counts as the first of the two, and the first window uploads its image; the
        // second window has to call Make itself.
        var first = Make();
        // The expected colour is read from the formatted image, since the grey format does not
        // keep the red that was drawn.
        var drawn = Raylib.GetImageColor(first, 5, 2).FromRaylib();
        using var texture = new ImageTexture(first, TextureFilter.Point, remake: Make);
        try
        {
            foreach (var window in new[] { "first", "second" })
            {
                using var host = new DesktopGameHost(options);
                WindowPresentation.Attach(host.Loop);
                host.Open();
                host.RunFrame();
                var context = GpuContext.Require(host.Loop);
                var id = texture.Bind(context);
                Assert.NotEqual(0u, id);
                // A second bind in the same window returns the same id, so nothing is uploaded
                // twice.
                Assert.Equal(id, texture.Bind(context));
                Assert.False(texture.HasImage, $"{window} window: the image stays after the upload");
                Assert.Equal((8, 4), (texture.Width, texture.Height));
                var uploaded = Raylib.LoadImageFromTexture(new Texture2D { Id = id, Width = 8, Height = 4, Mipmaps = 1, Format = format });
                Assert.Equal(drawn, Raylib.GetImageColor(uploaded, 5, 2).FromRaylib());
                Raylib.UnloadImage(uploaded);
                host.Close();
                Assert.False(texture.HasImage, $"{window} window: pixels were read back as it closed");
            }
            Assert.Equal(2, made);
        }
        finally
        {
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }
}
