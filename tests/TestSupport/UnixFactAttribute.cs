namespace TestSupport;

/// <summary>A test of Unix file permissions: skipped, with the reason, on Windows.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Needs Unix file permissions.";
        }
    }
}
