namespace VantorsMatch.Hub.Screens;

/// <summary>The memories dialog's event hub in the hub scope: a polaroid of the album was tapped.</summary>
public sealed class MemoryScreenEvents
{
    public delegate void MemoryPolaroidFocused(PolaroidView polaroid);

    public MemoryPolaroidFocused? OnMemoryPolaroidFocused { get; set; }
}
