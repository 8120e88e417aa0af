using Host.Drawing;
using Host.Loop;
using Host.Ui;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace TestSupport;

/// <summary>
/// Reads one finished frame of a window test back (after the UI has drawn), at a given frame or the next one asked
/// for, and keeps it as a PNG under "screenshots".
/// </summary>
internal sealed class FrameCapture : IFrameDrawer
{
    private long _captureAtFrame;
    private string? _fileName;
    private bool _next;

    /// <summary>Captures nothing until <see cref="CaptureNext"/> asks.</summary>
    public FrameCapture()
    {
        _captureAtFrame = -1;
    }

    public FrameCapture(long captureAtFrame, string fileName)
    {
        _captureAtFrame = captureAtFrame;
        _fileName = fileName;
    }

    /// <summary>Reads the frame back after the drawers of <paramref name="drawOrder"/> and below (an overlay over the UI).</summary>
    public FrameCapture(int drawOrder)
        : this()
    {
        DrawOrder = drawOrder;
    }

    public int DrawOrder { get; } = UiSystem.DRAW_ORDER + 1;

    public FramePixels? Pixels { get; private set; }

    /// <summary>The next drawn frame is read back and written under that name.</summary>
    public void CaptureNext(string fileName)
    {
        _fileName = fileName;
        _next = true;
        Pixels = null;
    }

    public void Draw(HostTime time)
    {
        if (_fileName == null || (!_next && time.FrameCount != _captureAtFrame))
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
            _next = false;
            _captureAtFrame = -1;
        }
    }
}
