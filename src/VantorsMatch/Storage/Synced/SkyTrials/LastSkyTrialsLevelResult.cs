namespace VantorsMatch.Storage.Synced.SkyTrials;

/// <summary>How the player's last level of the event ended, and how many rivals it cost.</summary>
public sealed class LastSkyTrialsLevelResult : IEquatable<LastSkyTrialsLevelResult>
{
    public LastSkyTrialsLevelResult()
    {
    }

    public LastSkyTrialsLevelResult(LevelResult levelResult, int playersLost)
    {
        LevelResult = levelResult;
        PlayersLost = playersLost;
    }

    public LevelResult LevelResult { get; set; }

    public int PlayersLost { get; set; }

    public void SetLastLevelResult(LevelResult levelResult, int playersLost)
    {
        LevelResult = levelResult;
        PlayersLost = playersLost;
    }

    /// <summary>No result waits any more; the count of the last win stays.</summary>
    public void Reset() => LevelResult = LevelResult.None;

    public bool Equals(LastSkyTrialsLevelResult? other) =>
        other is not null && LevelResult == other.LevelResult && PlayersLost == other.PlayersLost;

    public override bool Equals(object? obj) => obj is LastSkyTrialsLevelResult other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(LevelResult, PlayersLost);
}
