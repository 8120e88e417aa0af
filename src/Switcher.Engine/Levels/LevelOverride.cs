namespace Switcher.Engine.Levels;

/// <summary>A newer version of a shipped level, as the backend's level-override list carries it.</summary>
public sealed class LevelOverride
{
    public string? LevelOverrideId { get; set; }

    public long Version { get; set; }

    /// <summary>A progression id value.</summary>
    public int ProgressionId { get; set; }

    public int LevelOrdinal { get; set; }

    /// <summary>The A/B test folder the override belongs to; absent or empty for the normal levels.</summary>
    public string? TestVersion { get; set; }

    /// <summary>The whole level as level-file text. Outside input: read it only through <see cref="LevelOverrideReader"/>.</summary>
    public string? LevelData { get; set; }

    /// <summary>Backend bookkeeping; the game does not read it.</summary>
    public string? Promoted { get; set; }
}
