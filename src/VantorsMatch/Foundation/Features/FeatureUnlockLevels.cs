/*
 * Maps each feature to the player level that opens it, mostly from constants compiled in here. The
 * ads level alone is read from configuration, at every call, so it can change while the game runs.
 * FeatureAvailabilityService compares the result with the player's level, inclusively.
 */
using VantorsMatch.Foundation.Config;

namespace VantorsMatch.Foundation.Features;

public sealed class FeatureUnlockLevels : IFeatureUnlockLevels
{
    /// <summary>
    /// Changing one of these levels also affects existing players: the comparison is made afresh on
    /// each check, so raising a level closes the feature again for those now below it.
    /// </summary>
    public const int LINE_BLAST_UNLOCK_LEVEL = 3;
    public const int BOMB_UNLOCK_LEVEL = 3;
    public const int VANTORS_UNLOCK_LEVEL = 3;
    public const int HAMMER_UNLOCK_LEVEL = 8;
    public const int VERTICAL_UNLOCK_LEVEL = 14;
    public const int HORIZONTAL_UNLOCK_LEVEL = 17;
    public const int SHUFFLE_UNLOCK_LEVEL = 20;
    public const int STREAK_UNLOCK_LEVEL = 32;
    public const int DAILY_MISSION_UNLOCK_LEVEL = 5;
    public const int COLLECTIONS_UNLOCK_LEVEL = 10;
    public const int SKY_TRIALS = 26;
    public const int NOTIFICATION_PERMISSION = 10;
    public const int OSTRELS_CHALLENGE = 13;

    /// <summary>
    /// Must match the key used in the configuration, since the lookup goes by this exact string.
    /// </summary>
    public const string ADS_START_LEVEL_KEY = "int_ads_start_level";

    private readonly IConfigurationService _configurationService;

    public FeatureUnlockLevels(IConfigurationService configurationService)
    {
        this._configurationService = configurationService;
    }

    /// <summary>Features without a level of their own unlock at once, at level 0.</summary>
    public int GetUnlockLevelForFeature(FeatureType feature) => feature switch
    {
        FeatureType.BoosterHammer => HAMMER_UNLOCK_LEVEL,
        FeatureType.BoosterShuffle => SHUFFLE_UNLOCK_LEVEL,
        FeatureType.BoosterVertical => VERTICAL_UNLOCK_LEVEL,
        FeatureType.BoosterHorizontal => HORIZONTAL_UNLOCK_LEVEL,
        FeatureType.BoosterLineBlast => LINE_BLAST_UNLOCK_LEVEL,
        FeatureType.BoosterBomb => BOMB_UNLOCK_LEVEL,
        FeatureType.BoosterVantors => VANTORS_UNLOCK_LEVEL,
        FeatureType.Streak => STREAK_UNLOCK_LEVEL,
        FeatureType.DailyMission => DAILY_MISSION_UNLOCK_LEVEL,
        FeatureType.Collections => COLLECTIONS_UNLOCK_LEVEL,
        FeatureType.EgpAds => AdsStartLevel(),
        FeatureType.SkyTrials => SKY_TRIALS,
        FeatureType.NotificationPermission => NOTIFICATION_PERMISSION,
        FeatureType.OstrelsChallenge => OSTRELS_CHALLENGE,
        _ => 0,
    };

    // -1 switches the ads off for good: no player level reaches the largest integer.
    private int AdsStartLevel()
    {
        var level = _configurationService.GetValue(ADS_START_LEVEL_KEY).AsLong();
        // The -1 test comes before the narrowing cast. A configured 12 gives 12, while 3000000000
        // does not fit an int and throws OverflowException instead of wrapping to a negative level
        // that every player would pass.
        return level == -1 ? int.MaxValue : checked((int)level);
    }
}
