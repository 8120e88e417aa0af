using System.Runtime.InteropServices;

namespace Host.Loop;

/// <summary>
/// Keeps the system's GL libraries loaded for the rest of the process. Raylib goes on to set up its GL after its
/// platform layer failed to open a window, through the GL entry points it took for the window before; the window
/// library unloads the GL as that window closes, so those calls would jump into unmapped memory and end the process.
/// Kept loaded, the entry points stay the GL's dispatch, which does nothing without a current context, and a refused
/// window is an error the host can report.
/// </summary>
internal static class GlLibraries
{
    // What the window library loads (the vendor-neutral GL's window part, or the single library where that is all
    // there is) and the dispatch the entry points lead into.
    private static readonly string[] Names = ["libGLX.so.0", "libGL.so.1", "libGLdispatch.so.0"];

    private static int _kept;

    public static void KeepLoaded()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _kept, 1) == 1)
        {
            return;
        }
        foreach (var name in Names)
        {
            // The handle is never freed: that is the point. A library the system lacks is simply not there to unload.
            NativeLibrary.TryLoad(name, out _);
        }
    }
}
