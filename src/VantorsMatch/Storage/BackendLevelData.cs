namespace VantorsMatch.Storage;

/// <summary>The synced level part of the save.</summary>
public sealed class BackendLevelData
{
    public int ConsecutiveWins { get; set; }

    /// <summary>The ordinal of the next main-progression level to play.</summary>
    public int GlobalOrdinalLevel { get; set; } = 1;
}
