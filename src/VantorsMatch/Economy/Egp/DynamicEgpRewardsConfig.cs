namespace VantorsMatch.Economy.Egp;

/// <summary>The designers' rule of the dynamic tier: where it applies, the moves each tier adds and the highest tier.</summary>
public sealed class DynamicEgpRewardsConfig
{
    public const int DEFAULT_EXTRA_MOVES = 5;
    public const int DEFAULT_MAX_TIER = 5;

    public DynamicEgpRewardsConfig()
    {
    }

    public DynamicEgpRewardsConfig(List<DynamicEgpWorldFailSettings> failSettings, int extraMoves, int maxTier)
    {
        FailSettings = failSettings ?? throw new ArgumentNullException(nameof(failSettings));
        ExtraMoves = extraMoves;
        MaxTier = maxTier;
    }

    public List<DynamicEgpWorldFailSettings> FailSettings { get; set; } = new();

    /// <summary>Moves added to each offer per tier.</summary>
    public int ExtraMoves { get; set; } = DEFAULT_EXTRA_MOVES;

    public int MaxTier { get; set; } = DEFAULT_MAX_TIER;

    /// <summary>The first settings, in list order, whose range covers the level; none when no range does.</summary>
    public DynamicEgpWorldFailSettings? GetWorldFailSettings(int level)
    {
        foreach (var settings in FailSettings)
        {
            if (settings.LevelStart <= level && (settings.LevelEnd == 0 || level <= settings.LevelEnd))
            {
                return settings;
            }
        }
        return null;
    }
}
