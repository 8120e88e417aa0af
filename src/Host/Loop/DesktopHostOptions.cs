namespace Host.Loop;

/// <summary>The desktop window and data folders; the game names itself, the host knows no game.</summary>
public sealed class DesktopHostOptions
{
    /// <summary>The name of the player's data folder (under $XDG_DATA_HOME); needed unless <see cref="PersistentDataPath"/> is set.</summary>
    public string? ProductName { get; init; }

    /// <summary>The window's title; the product name when not set.</summary>
    public string? Title { get; init; }

    /// <summary>Portrait by default, like a phone.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Resizable { get; init; } = true;

    public string? PersistentDataPath { get; init; }

    public string? ShippedDataPath { get; init; }

    public string? Version { get; init; }

    /// <summary>The window's frame cap: the game's own rate unless a fixed one or none is asked for (for measuring).</summary>
    public FrameRateCap FrameRateCap { get; init; }

#pragma warning disable RS0030 // The host's console log writes to standard output on the desktop.
    public TextWriter? LogOutput { get; init; } = Console.Out;
#pragma warning restore RS0030
}
