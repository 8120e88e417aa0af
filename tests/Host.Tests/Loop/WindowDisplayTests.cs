using Host.Loop;
using TestSupport;

namespace Host.Tests.Loop;

/// <summary>
/// Without a display to reach, the window's opening is refused with its reason instead of the window library's crash.
/// With the window tests: the X library, set up for threads only once a window opens, must not be entered by two at once.
/// </summary>
[Collection(WindowCollection.NAME)]
public partial class WindowDisplayTests
{
    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set", true)]
    [InlineData("", "", "neither DISPLAY nor WAYLAND_DISPLAY is set", true)]
    [InlineData(":987654", null, "the display \":987654\" (DISPLAY) cannot be reached", false)]
    [InlineData(null, "wayland-0", null, false)]
    public void A_display_that_is_not_set_or_cannot_be_reached_is_named(string? x11, string? wayland, string? reason, bool lasting)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var missing = WindowDisplay.Missing(x11, wayland, out var waitingDoesNotMend, out var held);
        Assert.Null(held);
        Assert.Equal(lasting, waitingDoesNotMend);
        if (reason == null)
        {
            Assert.Null(missing);
        }
        else
        {
            Assert.Contains(reason, missing, StringComparison.Ordinal);
        }
    }

    // A display without GL for windows (a remote desktop's, say) made the window library end the process while it
    // opened the first window; a display of the test's own, started without its GLX extension, stands in for one.
    [VirtualDisplayFact]
    public void A_display_without_GL_for_windows_is_named_and_the_window_is_refused_with_it()
    {
        using var display = VirtualDisplay.Start("-extension GLX");
        var missing = WindowDisplay.Missing(display.Name, null, out var waitingDoesNotMend, out var held);
        Assert.Null(held);
        Assert.Contains("has no GL", missing, StringComparison.Ordinal);
        Assert.True(waitingDoesNotMend);

        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-window-" + Guid.NewGuid().ToString("N"));
        var shown = Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 180, Height = 320 });
        NativeEnvironment.Set("DISPLAY", display.Name, overwrite: true);
        try
        {
            var error = Assert.Throws<WindowUnavailableException>(host.Open);
            Assert.Contains("has no GL", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            NativeEnvironment.Set("DISPLAY", shown, overwrite: true);
            host.Dispose();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    // An X server starts again from nothing when its last client leaves and drops a client that connects meanwhile:
    // the window library, dropped so while the window tests of two processes came and went, ended its process. The
    // check's connection is held until the window library has its own; an atom that a client which has left interned
    // shows whether the display started again in between, as it does once nothing holds it.
    [VirtualDisplayFact]
    public void The_checked_display_is_held_so_that_it_does_not_start_again_before_the_window_connects()
    {
        using var display = VirtualDisplay.Start(string.Empty);
        var missing = WindowDisplay.Missing(display.Name, null, out _, out var held);
        try
        {
            Assert.Null(missing);
            Assert.NotNull(held);
            Assert.True(held.IsHeld);
            Assert.False(X11.AtomKept(display.Name, "VANTORS_TEST_ATOM", intern: true));
            Assert.True(X11.AtomKept(display.Name, "VANTORS_TEST_ATOM", intern: false));
        }
        finally
        {
            held?.Dispose();
        }
        Assert.False(held.IsHeld);

        // Each look is a client that comes and goes, after which the display, left alone, starts again: a further look
        // can land in that start and be dropped, so the look that saw the atom gone is the one that answers.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var kept = X11.AtomKept(display.Name, "VANTORS_TEST_ATOM", intern: false);
        while (kept != false && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(50);
            kept = X11.AtomKept(display.Name, "VANTORS_TEST_ATOM", intern: false);
        }
        Assert.False(kept, "The display never started again once nothing held it.");
    }

    private static partial class X11
    {
        /// <summary>Whether the display knew the atom before this look (null: no connection); interns it when asked.</summary>
        public static bool? AtomKept(string name, string atom, bool intern)
        {
            var display = OpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            try
            {
                var known = InternAtom(display, atom, onlyIfExists: 1) != 0;
                if (intern)
                {
                    _ = InternAtom(display, atom, onlyIfExists: 0);
                }
                return known;
            }
            finally
            {
                _ = CloseDisplay(display);
            }
        }

        [System.Runtime.InteropServices.LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
        private static partial IntPtr OpenDisplay(string name);

        [System.Runtime.InteropServices.LibraryImport("libX11.so.6", EntryPoint = "XInternAtom", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
        private static partial nuint InternAtom(IntPtr display, string name, int onlyIfExists);

        [System.Runtime.InteropServices.LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
        private static partial int CloseDisplay(IntPtr display);
    }

    private sealed class VirtualDisplayFactAttribute : FactAttribute
    {
        public VirtualDisplayFactAttribute()
        {
            if (!OperatingSystem.IsLinux() || VirtualDisplay.Program() == null)
            {
                Skip = "Xvfb is not installed: the test starts a virtual display of its own.";
            }
        }
    }

    private sealed partial class VirtualDisplay : IDisposable
    {
        private readonly System.Diagnostics.Process _process;

        private VirtualDisplay(string name, System.Diagnostics.Process process)
        {
            Name = name;
            _process = process;
        }

        public string Name { get; }

        public static string? Program() =>
            (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator)
                .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);

        public static VirtualDisplay Start(string arguments)
        {
            var number = Enumerable.Range(170, 60).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
            var start = new System.Diagnostics.ProcessStartInfo(Program()!, $":{number} -screen 0 320x240x24 {arguments} -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var process = System.Diagnostics.Process.Start(start)!;
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{number}";
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(socket) && waited.Elapsed < TimeSpan.FromSeconds(10) && !process.HasExited)
            {
                Thread.Sleep(50);
            }
            Assert.True(File.Exists(socket), "The virtual display did not start.");
            return new VirtualDisplay($":{number}", process);
        }

        // Asked to end, the server removes its lock and socket; killed outright it leaves them, and the numbers a
        // test may take run out over many runs.
        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _ = SendSignal(_process.Id, TERMINATE);
                if (!_process.WaitForExit(TimeSpan.FromSeconds(5)))
                {
                    _process.Kill();
                    _process.WaitForExit();
                }
            }
            _process.Dispose();
        }

        private const int TERMINATE = 15;

        [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "kill")]
        private static partial int SendSignal(int process, int signal);
    }
}
