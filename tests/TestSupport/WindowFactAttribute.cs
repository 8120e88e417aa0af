namespace TestSupport;

/// <summary>A test that opens a window: skipped, with the reason, when no display exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!HasDisplay())
        {
            Skip = "Needs a display: neither DISPLAY nor WAYLAND_DISPLAY is set (bash .ci/run starts a virtual one).";
        }
    }

    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
