namespace Host.Loop;

/// <summary>The desktop window and data folders.</summary>
public sealed class DesktopHostOptions
{
    public string Title { get; init; } = "Vantors Match";

    /// <summary>Portrait by default, like a phone.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Resizable { get; init; } = true;

    public string? PersistentDataPath { get; init; }

    public string? ShippedDataPath { get; init; }

    public string? Version { get; init; }

    public TextWriter? LogOutput { get; init; } = Console.Out;
}
