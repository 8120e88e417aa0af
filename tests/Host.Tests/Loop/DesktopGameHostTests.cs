using Host.Drawing;
using Host.Loop;
using Raylib_cs;
using Color = Host.Drawing.Color;
using TestSupport;

namespace Host.Tests.Loop;

[Collection(WindowCollection.NAME)]
public class DesktopGameHostTests
{
    [WindowFact]
    public void WindowDrawsFramesAndClosesCleanly()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new StringWriter();
            var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = log, Width = 180, Height = 320 });
            var drawer = new CapturingDrawer(captureAtFrame: 3);
            var quitting = 0;
            host.Loop.Quitting += () => quitting++;
            host.Loop.AddDrawer(drawer);
            host.Open();
            try
            {
                host.RunFrames(5);
            }
            finally
            {
                host.Close();
            }

            Assert.Equal(5, host.Time.FrameCount);
            Assert.Equal(1, quitting);
            Assert.False(host.IsOpen);
            Assert.True(drawer.DistinctColours > 1, $"The captured frame was blank ({drawer.DistinctColours} colour).");
            Assert.True(host.FirstFrameAfterOpening > TimeSpan.Zero);
            Assert.Contains($"DesktopGameHost: the first frame was out {host.FirstFrameAfterOpening.TotalMilliseconds:0} ms after the window opened.", log.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dataPath, true);
        }
    }

    // Raylib sets up its GL even when the platform refused the window, through the GL pointers of the last window
    // the process had: opening must fail with an error the caller can catch, and the next window must still open.
    [WindowFact]
    public void TheFrameTimeReadoutShowsASecondsFiguresOverTheFrameInTheTopLeftCorner()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-window-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 320, Height = 320, FrameRateCap = FrameRateCap.Fixed(60) });
        try
        {
            host.Loop.AddDrawer(new CapturingDrawer(captureAtFrame: -1));
            var readout = Host.Drawing.FrameTimeReadout.Of(host.Loop);
            readout.IsShown = true;
            host.Open();
            // Frames at the cap until more than a second has passed: the figures are written once it is full.
            for (var i = 0; i < 600 && readout.Figures.FramesPerSecond == 0; i++)
            {
                host.RunFrame();
            }
            Assert.Matches(@"^\d+ fps  \d+\.\d ms  worst \d+\.\d ms$", readout.Text);
            var corner = new CornerProbe();
            host.Loop.AddDrawer(corner);
            host.RunFrame();
            Assert.True(corner.ReadoutGreen > 10, "The readout's text is not in the corner.");
            readout.IsShown = false;
            host.RunFrame();
            Assert.Equal(0, corner.ReadoutGreen);
        }
        finally
        {
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    [WindowFact]
    public void AWindowThePlatformRefusesFailsWithAnErrorAfterAnEarlierWindowAndTheNextOneOpens()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-window-" + Guid.NewGuid().ToString("N"));
        var options = new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 180, Height = 320 };
        try
        {
            using (var earlier = new DesktopGameHost(options))
            {
                earlier.Open();
                earlier.RunFrames(2);
            }

            var display = Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
            var refused = new DesktopGameHost(options);
            // The native environment is what the window library reads; no display answers at this number.
            NativeEnvironment.Set("DISPLAY", ":4093");
            try
            {
                var error = Assert.Throws<WindowUnavailableException>(refused.Open);
                Assert.Contains("could not be opened", error.Message);
                Assert.False(refused.IsOpen);
            }
            finally
            {
                NativeEnvironment.Set("DISPLAY", display);
                refused.Dispose();
            }

            using var next = new DesktopGameHost(options);
            var drawer = new CapturingDrawer(captureAtFrame: 2);
            next.Loop.AddDrawer(drawer);
            next.Open();
            next.RunFrames(3);
            Assert.True(next.IsOpen);
            Assert.True(drawer.DistinctColours > 1, $"The captured frame was blank ({drawer.DistinctColours} colour).");
        }
        finally
        {
            Directory.Delete(dataPath, true);
        }
    }

    // The software rasteriser starts with the workers the host asks for, or with the player's own number; either way
    // the environment is as the player left it once the window is open.
    [WindowTheory]
    [InlineData(null)]
    [InlineData("3")]
    public void TheSoftwareRasteriserStartsWithTheHostsWorkersUnlessThePlayerSetThemAndTheEnvironmentStaysThePlayers(string? players)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var before = SoftwareGlThreads.Get();
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-window-" + Guid.NewGuid().ToString("N"));
        NativeEnvironment.Set(SoftwareGlThreads.VARIABLE, players);
        try
        {
            using var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 180, Height = 320 });
            host.Open();
            host.RunFrames(2);
            Assert.Equal(players, SoftwareGlThreads.Get());
            if (Host.Device.GraphicsDevice.Name.Contains("llvmpipe", StringComparison.Ordinal))
            {
                var workers = Directory.GetDirectories("/proc/self/task").Count(IsRasteriserThread);
                Assert.Equal(players == null ? SoftwareGlThreads.Threads : int.Parse(players, System.Globalization.CultureInfo.InvariantCulture), workers);
            }
        }
        finally
        {
            NativeEnvironment.Set(SoftwareGlThreads.VARIABLE, before);
            Directory.Delete(dataPath, true);
        }
    }

    // Large blocks freed go back to the system (the C library's dynamic threshold would keep them in its heap), unless
    // the player has set the threshold.
    [Theory]
    [InlineData(null, true)]
    [InlineData("65536", false)]
    public void TheCHeapIsAskedToMapLargeBlocksApartUnlessThePlayerSetItsThreshold(string? players, bool asked)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var before = Host.Loop.NativeEnvironment.Get(NativeHeap.VARIABLE);
        NativeEnvironment.Set(NativeHeap.VARIABLE, players);
        try
        {
            Assert.Equal(asked, NativeHeap.KeepLargeBlocksApart());
        }
        finally
        {
            NativeEnvironment.Set(NativeHeap.VARIABLE, before);
        }
    }

    // Another test's thread can end between the listing of the threads and the reading of its name.
    private static bool IsRasteriserThread(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    // The first frame's start-up work is not play to catch up on; a slow frame later in the game still is.
    [WindowFact]
    public void ASlowFirstFrameDropsNoFixedStepsWhereASlowLaterFrameDoes()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-window-" + Guid.NewGuid().ToString("N"));
        var log = new StringWriter();
        try
        {
            var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = log, Width = 180, Height = 320 });
            var stalls = new StallingDrawer(1, 3);
            host.Loop.AddDrawer(stalls);
            host.Open();
            long droppedAfterFirst;
            try
            {
                host.RunFrames(2);
                droppedAfterFirst = host.Loop.DroppedFixedSteps;
                host.RunFrames(2);
            }
            finally
            {
                host.Close();
            }

            // A stall of a second drops about 55 steps wherever it is counted; the bounds leave room for an ordinary
            // frame made slow by a busy machine, which may drop a few of its own.
            Assert.True(droppedAfterFirst < STALL_STEPS / 3, $"The first frame's stall dropped {droppedAfterFirst} fixed steps.");
            Assert.True(host.Loop.DroppedFixedSteps - droppedAfterFirst > STALL_STEPS * 2 / 3, "A slow frame after the first dropped no fixed steps.");
            Assert.Single(log.ToString().Split('\n'), line => line.Contains("cannot keep up", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dataPath, true);
        }
    }

    private const int STALL_MILLISECONDS = 1000;

    // The fixed steps a stall drops when it is counted: its length in 60 Hz steps less the five a frame catches up.
    private const long STALL_STEPS = STALL_MILLISECONDS * 60 / 1000 - 5;

    // Holds the frames it is given for a second each, as a start-up or a hitch does.
    private sealed class StallingDrawer : IFrameDrawer
    {
        private readonly long[] _frames;

        public StallingDrawer(params long[] frames)
        {
            _frames = frames;
        }

        public int DrawOrder => 0;

        public void Draw(HostTime time)
        {
            if (Array.IndexOf(_frames, time.FrameCount) < 0)
            {
                return;
            }
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < STALL_MILLISECONDS)
            {
                Thread.SpinWait(1000);
            }
        }
    }

    // Counts, in the frame as it stands after every drawer, the pixels of the readout's green in the top-left corner.
    private sealed class CornerProbe : IFrameDrawer
    {
        public int DrawOrder => int.MaxValue;

        public int ReadoutGreen { get; private set; }

        public void Draw(HostTime time)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                var count = 0;
                for (var y = 0; y < 32; y++)
                {
                    for (var x = 0; x < 200; x++)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        count += c.G > 200 && c.R < 160 && c.B < 180 ? 1 : 0;
                    }
                }
                ReadoutGreen = count;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    private sealed class CapturingDrawer : IFrameDrawer
    {
        private readonly long _captureAtFrame;

        public CapturingDrawer(long captureAtFrame)
        {
            _captureAtFrame = captureAtFrame;
        }

        public int DrawOrder => 0;

        public int DistinctColours { get; private set; }

        public void Draw(HostTime time)
        {
            Raylib.ClearBackground(new Color(24, 20, 48, 255).ToRaylib());
            Raylib.DrawRectangle(20, 40, 100, 60, Color.Gold.ToRaylib());
            Raylib.DrawCircle(90, 200, 40, Color.SkyBlue.ToRaylib());
            if (time.FrameCount != _captureAtFrame)
            {
                return;
            }
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                var colours = new HashSet<uint>();
                for (var y = 0; y < image.Height; y += 4)
                {
                    for (var x = 0; x < image.Width; x += 4)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        colours.Add((uint)(c.R << 16 | c.G << 8 | c.B));
                    }
                }
                DistinctColours = colours.Count;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    private static class NativeEnvironment
    {
        [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
        private static extern int SetEnv(string name, string value, int overwrite);

        [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "unsetenv")]
        private static extern int UnsetEnv(string name);

        public static void Set(string name, string? value) => _ = value == null ? UnsetEnv(name) : SetEnv(name, value, 1);
    }
}
