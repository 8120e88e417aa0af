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
    public void ATextureThatLetsItsImageGoKeepsItsPixelsOnTheGpuAndGetsThemBackAsTheWindowCloses(PixelFormat format)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-image-" + Guid.NewGuid().ToString("N"));
        var options = new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 64, Height = 64 };
        var red = new Color(200, 30, 40, 255);
        var image = Raylib.GenImageColor(8, 4, Color.Blank.ToRaylib());
        Raylib.ImageDrawPixel(ref image, 5, 2, red.ToRaylib());
        Raylib.ImageFormat(ref image, format);
        var drawn = Raylib.GetImageColor(image, 5, 2).FromRaylib();
        using var texture = new ImageTexture(image, TextureFilter.Point, releasesImage: true);
        try
        {
            foreach (var window in new[] { "first", "second" })
            {
                using var host = new DesktopGameHost(options);
                WindowPresentation.Attach(host.Loop);
                host.Open();
                host.RunFrame();
                Assert.NotEqual(0u, texture.Bind(GpuContext.Require(host.Loop)));
                Assert.False(texture.HasImage, $"{window} window: the image stays after the upload");
                Assert.Equal((8, 4), (texture.Width, texture.Height));
                host.Close();
                Assert.True(texture.HasImage, $"{window} window: the pixels did not come back as it closed");
                Assert.Equal(drawn, texture.GetPixel(5, 2));
                Assert.Equal(0, texture.GetPixel(0, 0).A);
            }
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
