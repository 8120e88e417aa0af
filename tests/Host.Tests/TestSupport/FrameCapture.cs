/*
 * Copies the screen back on the one frame whose count matches the requested number, exports it as
 * a PNG and exposes the same colours through Pixels. Its draw order is one above the UI's, so the
 * loop reaches it once the UI has drawn. Pixels stays null until that frame has passed.
 */
using Host.Drawing;
using Host.Loop;
using Host.Ui;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Tests.TestSupport;

/// <summary>Reads one finished frame of a window test back (after the UI has drawn) and keeps it as a PNG under "screenshots".</summary>
internal sealed class FrameCapture : IFrameDrawer
{
    private readonly long _captureAtFrame;
    private readonly string _fileName;

    public FrameCapture(long captureAtFrame, string fileName)
    {
        _captureAtFrame = captureAtFrame;
        _fileName = fileName;
    }

    public int DrawOrder => UiSystem.DRAW_ORDER + 1;

    public FramePixels? Pixels { get; private set; }

    public void Draw(HostTime time)
    {
        if (time.FrameCount != _captureAtFrame)
        {
            return;
        }
        // Raylib queues draw calls in a batch; without this flush, shapes still waiting there
        // would be missing from the image.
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
                    // Stored row by row: in an image 540 wide, pixel (2, 1) lands at index 542.
                    colors[y * image.Width + x] = Raylib.GetImageColor(image, x, y).FromRaylib();
                }
            }
            Pixels = new FramePixels(image.Width, image.Height, colors);
        }
        finally
        {
            // The image holds native memory, so it is released even when the export or the copy
            // throws.
            Raylib.UnloadImage(image);
        }
    }
}
