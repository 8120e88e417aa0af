namespace Host.Drawing;

/// <summary>
/// Whether the calling thread may call the GL: a window is open and its context is current on this thread, the one
/// that opened it. The window library counts its window ready a moment before it has loaded the GL's functions, and
/// its context is current on the opening thread alone, so a thread that took "ready" for leave to call the GL (a
/// headless test beside a window test) could call a function not yet loaded, at address zero, and crash the process;
/// on such a thread the GL is as absent as without a window.
/// </summary>
internal static class GlThread
{
    private static int _owner;

    public static bool IsCurrent => Volatile.Read(ref _owner) is var owner && owner != 0 && owner == Environment.CurrentManagedThreadId;

    /// <summary>Called by the thread that opened the window once the window library has returned it, its GL loaded.</summary>
    public static void Opened() => Volatile.Write(ref _owner, Environment.CurrentManagedThreadId);

    /// <summary>Called as the window closes.</summary>
    public static void Closed() => Volatile.Write(ref _owner, 0);
}
