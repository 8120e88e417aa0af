namespace TestSupport;

/// <summary>A test that opens a window: skipped, with the reason, when no display exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!HasDisplay())
        {
            Skip = DisplayAvailability.MISSING;
        }
    }

    public static bool HasDisplay() => DisplayAvailability.Exists();
}
