namespace TestSupport;

/// <summary>A table of cases that needs Unix (file permissions, signals): skipped, with the reason, on Windows.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Needs Unix signals or file permissions.";
        }
    }
}
