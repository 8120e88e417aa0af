/*
 * Opens a real window, captures one frame with the console closed and one with its panel open, and
 * compares the two by sampling pixels. Each FrameCapture is a drawer on the host's loop:
 * CaptureNext arms it, and the next frame run fills its Pixels. The assertions come after the
 * window is closed and work only on those captured pixels. They use thresholds instead of exact
 * images, so small differences in rendering do not matter.
 */
using Host.Drawing;
using Host.Gui;
using Host.Loop;
using TestSupport;

namespace Host.Tests.Gui;

/// <summary>The console drawn in a 540 x 960 window over a plain background: the panel, its categories and the pin bar.</summary>
[Collection(WindowCollection.NAME)]
public class DebugConsoleWindowTests
{
    [WindowFact]
    public void TheOpenPanelDrawsOverTheGameWithItsText()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-gui-window-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        // One above the layer's own draw order, so the capture is taken after the console has
        // drawn.
        var closed = new FrameCapture(ImGuiLayer.DRAW_ORDER + 1);
        var open = new FrameCapture(ImGuiLayer.DRAW_ORDER + 1);
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            var console = DebugConsole.Of(host.Loop);
            console.AddOptionContainer(new WindowPage());
            console.AddInfo("Game", "Environment", "DEV");
            console.PinOption(nameof(WindowPage.Ping));
            console.SetTriggerEnabled(true);
            console.Initialize();
            host.Loop.AddDrawer(closed);
            host.Loop.AddDrawer(open);
            host.RunFrames(3);
            // This only asks for the capture; the single frame run next takes it, and it must come
            // before ShowPanel or the panel could be in the picture.
            closed.CaptureNext("debug-console-closed.png");
            host.RunFrames(1);
            console.ShowPanel();
            host.RunFrames(3);
            open.CaptureNext("debug-console-open.png");
            host.RunFrames(1);
        }
        finally
        {
            // The host is closed before its data folder is deleted, and this happens even when a
            // frame or a capture throws.
            host.Close();
            Directory.Delete(dataPath, true);
        }

        var before = closed.Pixels ?? throw new InvalidOperationException("No closed frame was captured.");
        var after = open.Pixels ?? throw new InvalidOperationException("No open frame was captured.");
        // The panel covers the middle of the screen; closed, only the trigger and the pin bar draw.
        var changed = 0;
        // Steps of 10 give 80 rows of 50 points, 4000 samples in all, so the check below asks for
        // more than half of them to change.
        for (var y = 100; y < 900; y += 10)
        {
            for (var x = 20; x < 520; x += 10)
            {
                if (!FramePixels.Near(before.At(x, y), after.At(x, y), 8))
                {
                    changed++;
                }
            }
        }
        Assert.True(changed > 2000, $"Only {changed} sampled pixels changed when the panel opened.");
        var ink = after.Count(20, 60, 520, 400, c => c.R > 200 && c.G > 200 && c.B > 200);
        Assert.True(ink > 200, $"The panel drew {ink} light pixels of text.");
        // Counted in the closed capture, where the pinned Ping has to be visible without the
        // panel.
        var barInk = before.Count(100, 0, 440, 50, c => c.R > 150 && c.G > 150 && c.B > 150);
        Assert.True(barInk > 30, $"The pin bar drew {barInk} light pixels.");
    }

    private sealed class WindowPage
    {
        [System.ComponentModel.Category("Switcher")]
        public int Level { get; set; } = 12;

        [System.ComponentModel.Category("Switcher")]
        public bool Fast { get; set; }

        [System.ComponentModel.Category("Switcher")]
        public void Ping()
        {
        }

        [System.ComponentModel.Category("Life")]
        public void AddLife()
        {
        }
    }
}
