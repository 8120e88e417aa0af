using System.Runtime.InteropServices;

namespace Host.Loop;

/// <summary>
/// Whether there is a display to open the window on. Raylib's window library, asked for a window where it cannot
/// reach a display, gives up and then sets up drawing through a GL that was never loaded, and the process dies of a
/// segmentation fault with nothing said; asked where the display has no GL for windows, it fails to make the window
/// and then reads the window it did not make, with the same end. The display and its GL are looked for before the
/// window is asked for, so that their absence is a clear error instead.
/// </summary>
internal static partial class WindowDisplay
{
    /// <summary>
    /// Why no window can be opened here, or null when a display is there (or cannot be checked: then the window
    /// library is left to try). <paramref name="lasting"/> says that no display is named at all, or that the display has
    /// no GL, which waiting does not mend; a named display that does not answer may still be starting. When the display
    /// answers, <paramref name="held"/> (null otherwise) keeps the connection that checked it open until it is disposed, which the caller
    /// does once the window library has connected: an X server starts again from nothing when its last client leaves,
    /// and drops a client that connects meanwhile, and the window library, its connection dropped, ends the process.
    /// </summary>
    public static string? Missing(out bool lasting, out HeldDisplay? held)
    {
        lasting = false;
        held = null;
        // The window library reads the C library's environment.
        return OperatingSystem.IsLinux() ? Missing(NativeEnvironment.Get("DISPLAY"), NativeEnvironment.Get("WAYLAND_DISPLAY"), out lasting, out held) : null;
    }

    internal static string? Missing(string? x11, string? wayland, out bool lasting, out HeldDisplay? held)
    {
        lasting = false;
        held = null;
        if (string.IsNullOrEmpty(x11))
        {
            lasting = string.IsNullOrEmpty(wayland);
            return lasting ? "there is no display to open it on: neither DISPLAY nor WAYLAND_DISPLAY is set" : null;
        }
        IntPtr display;
        try
        {
            display = OpenDisplay(x11);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (display == IntPtr.Zero)
        {
            return "the display \"" + x11 + "\" (DISPLAY) cannot be reached";
        }
        // A window the window library cannot give a GL to ends the process in that library, as above.
        if (QueryExtension(display, "GLX", out _, out _, out _) == 0)
        {
            _ = CloseDisplay(display);
            lasting = true;
            return "the display \"" + x11 + "\" (DISPLAY) has no GL to draw in a window with (its GLX extension is missing)";
        }
        held = new HeldDisplay(display);
        return null;
    }

    /// <summary>A connection to the display, kept open until disposed.</summary>
    public sealed class HeldDisplay : IDisposable
    {
        private IntPtr _display;

        internal HeldDisplay(IntPtr display) => _display = display;

        public bool IsHeld => _display != IntPtr.Zero;

        public void Dispose()
        {
            if (_display != IntPtr.Zero)
            {
                _ = CloseDisplay(_display);
                _display = IntPtr.Zero;
            }
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);
}
