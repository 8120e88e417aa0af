namespace Host.Loop;

/// <summary>Where a headless host keeps its data and where its log goes.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>The player's data folder; a fresh temporary folder when not set.</summary>
    public string? PersistentDataPath { get; init; }

    public string? ShippedDataPath { get; init; }

    public string Version { get; init; } = "0.0.0";

    /// <summary>Where console lines are echoed; nowhere by default (they are kept in <see cref="HeadlessGameHost.LogLines"/>).</summary>
    public TextWriter? LogOutput { get; init; }
}
