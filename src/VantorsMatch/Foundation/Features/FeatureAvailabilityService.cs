/*
 * Decides whether a feature may be used by combining the player's level, a configuration toggle
 * and an A/B case. IsFeatureAvailable joins the level check to IsFeatureEnabled, which in turn
 * joins the toggle to the A/B gate. Nothing is cached, so each call reads the services again and
 * can answer differently as they change.
 */
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage;

namespace VantorsMatch.Foundation.Features;

public sealed class FeatureAvailabilityService : IFeatureAvailabilityService
{
    private readonly IAbTestingService abTestingService;
    private readonly IConfigurationService configurationService;
    private readonly IFeatureUnlockLevels featureUnlockLevels;
    private readonly IPlayerDataService playerDataService;

    // Held but not consulted: no feature is gated by a running event yet.
    private readonly ITimeLimitedEventService timeLimitedEventService;

    public FeatureAvailabilityService(
        IPlayerDataService playerDataService,
        IConfigurationService configurationService,
        ITimeLimitedEventService timeLimitedEventService,
        IFeatureUnlockLevels featureUnlockLevels,
        IAbTestingService abTestingService)
    {
        this.playerDataService = playerDataService;
        this.configurationService = configurationService;
        this.timeLimitedEventService = timeLimitedEventService;
        this.featureUnlockLevels = featureUnlockLevels;
        this.abTestingService = abTestingService;
    }

    /// <summary>
    /// The order matters: below the unlock level the A/B gate is not reached, so the test is not
    /// tracked for a player who could not see the feature.
    /// </summary>
    public bool IsFeatureAvailable(FeatureType feature) => HasPassedUnlockLevelForFeature(feature) && IsFeatureEnabled(feature);

    public bool IsFeatureEnabled(FeatureType feature) => IsToggledOn(feature) && PassesAbTest(feature);

    /// <summary>
    /// Inclusive: with an unlock level of 8, level 7 fails and level 8 passes.
    /// </summary>
    public bool HasPassedUnlockLevelForFeature(FeatureType feature) =>
        playerDataService.GetPlayerLevelData().GlobalOrdinalLevel >= featureUnlockLevels.GetUnlockLevelForFeature(feature);

    private bool IsToggledOn(FeatureType feature)
    {
        var key = ToggleKey(feature);
        // A feature without a toggle key counts as switched on, and configuration is not asked.
        return key is null || configurationService.GetValue(key).AsBoolean();
    }

    // The gate goes by the case alone; a running test is told of its first use.
    private bool PassesAbTest(FeatureType feature)
    {
        if (feature != FeatureType.EgpAds)
        {
            return true;
        }

        var result = abTestingService.GetTestCase<AbTestCaseAbcd>(AbTestConfigs.EGP_ADS);
        if (result.Running)
        {
            // Asking about EgpAds therefore has a side effect, and only once its toggle is on.
            abTestingService.TrackAbTestAsEnabled(AbTestConfigs.EGP_ADS);
        }

        // Any case but Control passes, even when the test is not running.
        return result.TestCase != AbTestCaseAbcd.Control;
    }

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
