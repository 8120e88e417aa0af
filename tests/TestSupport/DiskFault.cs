namespace TestSupport;

/// <summary>What a <see cref="FaultyDisk"/> refuses while it is set.</summary>
public enum DiskFault
{
    None,
    Full,
    ReadOnly,
    Rename,
}
