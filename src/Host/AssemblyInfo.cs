namespace Host;

/// <summary>Marks the host assembly.</summary>
public static class HostAssembly
{
    public const string NAME = "Host";
}
