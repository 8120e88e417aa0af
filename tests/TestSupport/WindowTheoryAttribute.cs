namespace TestSupport;

/// <summary>A table of tests that open a window: skipped, with the reason, when no display exists.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowFactAttribute.HasDisplay())
        {
            Skip = DisplayAvailability.MISSING;
        }
    }
}
