/*
 * Decides whether a feature is open to the player, from the player's level, a configuration toggle
 * and, for one feature, an A/B test. IsFeatureAvailable joins all three, while the level check and
 * the enabled check can also be asked alone. No answer is kept here, so each call asks the
 * services again.
 */
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Features;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.LiveEvents.Features;

public sealed class FeatureAvailabilityService : IFeatureAvailabilityService
{
    private readonly IAbTestingService _abTestingService;
    private readonly IConfigurationService _configurationService;
    private readonly IFeatureUnlockLevels _featureUnlockLevels;
    private readonly IPlayerDataService _playerDataService;

    // Held but not consulted: no feature is gated by a running event yet.
    private readonly ITimeLimitedEventService _timeLimitedEventService;

    public FeatureAvailabilityService(
        IPlayerDataService playerDataService,
        IConfigurationService configurationService,
        ITimeLimitedEventService timeLimitedEventService,
        IFeatureUnlockLevels featureUnlockLevels,
        IAbTestingService abTestingService)
    {
        this._playerDataService = playerDataService;
        this._configurationService = configurationService;
        this._timeLimitedEventService = timeLimitedEventService;
        this._featureUnlockLevels = featureUnlockLevels;
        this._abTestingService = abTestingService;
    }

    /// <summary>
    /// The level is checked first, so a player below it never reaches the A/B test and is not
    /// tracked in it.
    /// </summary>
    public bool IsFeatureAvailable(FeatureType feature) => HasPassedUnlockLevelForFeature(feature) && IsFeatureEnabled(feature);

    /// <summary>
    /// Not a plain read: for EgpAds with its test running, asking also reports the test as enabled.
    /// A feature toggled off stops before that.
    /// </summary>
    public bool IsFeatureEnabled(FeatureType feature) => IsToggledOn(feature) && PassesAbTest(feature);

    /// <summary>
    /// The unlock level itself counts: with an unlock level of 20, a player at 20 passes and one at
    /// 19 does not.
    /// </summary>
    public bool HasPassedUnlockLevelForFeature(FeatureType feature) =>
        _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel >= _featureUnlockLevels.GetUnlockLevelForFeature(feature);

    private bool IsToggledOn(FeatureType feature)
    {
        var key = ToggleKey(feature);
        // A feature without a key has no toggle and counts as on.
        return key is null || _configurationService.GetValue(key).AsBoolean();
    }

    // The gate goes by the case alone; a running test is told of its first use.
    private bool PassesAbTest(FeatureType feature)
    {
        if (feature != FeatureType.EgpAds)
        {
            return true;
        }

        var result = _abTestingService.GetTestCase<AbTestCaseAbcd>(AbTestConfigs.EGP_ADS);
        if (result.Running)
        {
            _abTestingService.TrackAbTestAsEnabled(AbTestConfigs.EGP_ADS);
        }

        // Every case but Control opens the feature, even when the test is not running.
        return result.TestCase != AbTestCaseAbcd.Control;
    }

    /// <summary>
    /// A feature left out of this list falls to null and cannot be switched off by configuration.
    /// </summary>
    private static string? ToggleKey(FeatureType feature) => feature switch
    {
        FeatureType.EndOfContent => "toggle_endOfContent",
        FeatureType.HelpshiftSupport => "toggle_helpshift",
        FeatureType.TimeLimitedOffers => "toggle_timeLimitedOffers",
        FeatureType.SkyTrials => "toggle_skyTrials",
        FeatureType.SkyTrialsPlayerInfo => "toggle_skyTrialsPlayerInfo",
        FeatureType.RateUs => "toggle_rateUs",
        _ => null,
    };
}
