using Host.Drawing;
using Host.Loop;
using Host.Tests.TestSupport;
using Host.Ui;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Reads the finished frame back (after the UI has drawn) when asked, and keeps it as a PNG under "screenshots".</summary>
internal sealed class ScreenCapture : IFrameDrawer
{
    private string? _fileName;

    public int DrawOrder => UiSystem.DRAW_ORDER + 1;

    public FramePixels? Pixels { get; private set; }

    /// <summary>The next drawn frame is read back and written under that name.</summary>
    public void CaptureNext(string fileName)
    {
        _fileName = fileName;
        Pixels = null;
    }

    public void Draw(HostTime time)
    {
        if (_fileName == null)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
            Directory.CreateDirectory(folder);
            Raylib.ExportImage(image, Path.Combine(folder, _fileName));
            var colors = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colors[y * image.Width + x] = new Color(c.R, c.G, c.B, c.A);
                }
            }
            Pixels = new FramePixels(image.Width, image.Height, colors);
        }
        finally
        {
            Raylib.UnloadImage(image);
            _fileName = null;
        }
    }
}
