namespace VantorsMatch.Root;

/// <summary>The stored setting "BootSave": whether this device has started the intro before.</summary>
public sealed class BootSaveData
{
    public bool HasWatchedVideo { get; set; }
}
