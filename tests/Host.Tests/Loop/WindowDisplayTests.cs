using Host.Loop;
using TestSupport;

namespace Host.Tests.Loop;

/// <summary>
/// Without a display to reach, the window's opening is refused with its reason instead of the window library's crash.
/// With the window tests: the X library, set up for threads only once a window opens, must not be entered by two at once.
/// </summary>
[Collection(WindowCollection.NAME)]
public class WindowDisplayTests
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
        var missing = WindowDisplay.Missing(x11, wayland, out var waitingDoesNotMend);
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
        using var display = VirtualDisplay.StartWithoutGl();
        var missing = WindowDisplay.Missing(display.Name, null, out var waitingDoesNotMend);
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

    private sealed class VirtualDisplay : IDisposable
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

        public static VirtualDisplay StartWithoutGl()
        {
            var number = Enumerable.Range(170, 60).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
            var start = new System.Diagnostics.ProcessStartInfo(Program()!, $":{number} -screen 0 320x240x24 -extension GLX -nolisten tcp")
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

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit();
            }
            _process.Dispose();
        }
    }
}
