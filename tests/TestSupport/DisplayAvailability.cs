namespace TestSupport;

/// <summary>Whether there is a display to open a window on; window tests and window benchmarks skip without one.</summary>
public static class DisplayAvailability
{
    public const string MISSING = "Needs a display: neither DISPLAY nor WAYLAND_DISPLAY is set (bash .ci/run starts a virtual one).";

    public static bool Exists() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
