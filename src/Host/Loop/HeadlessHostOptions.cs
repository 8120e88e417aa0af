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

    /// <summary>The safe write under the host's file writer: a test's file system can stand in for a full or read-only disk.</summary>
    public Files.SafeFileWriter? Files { get; init; }

    /// <summary>The file writer's wait before it tries a failed change again, by the number of failures; its own by default.</summary>
    public Func<int, TimeSpan>? FileRetryDelay { get; init; }
}
