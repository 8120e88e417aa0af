namespace VantorsMatch.Economy.Egp;

/// <summary>A range of levels and the consecutive failures from which its extra-moves offers grow.</summary>
public sealed class DynamicEgpWorldFailSettings
{
    public DynamicEgpWorldFailSettings()
    {
    }

    public DynamicEgpWorldFailSettings(int levelStart, int levelEnd, int failedAttempts)
    {
        LevelStart = levelStart;
        LevelEnd = levelEnd;
        FailedAttempts = failedAttempts;
    }

    public int LevelStart { get; set; }

    /// <summary>0: the range has no upper end.</summary>
    public int LevelEnd { get; set; }

    public int FailedAttempts { get; set; }
}
