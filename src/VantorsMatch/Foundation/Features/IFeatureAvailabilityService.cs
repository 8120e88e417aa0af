namespace VantorsMatch.Foundation.Features;

/// <summary>Whether a feature has opened up for the player and is switched on.</summary>
public interface IFeatureAvailabilityService
{
    /// <summary>The unlock level is reached and the feature is enabled; the switches are not asked below the level.</summary>
    bool IsFeatureAvailable(FeatureType feature);

    /// <summary>The configuration toggle is on and the A/B case lets the feature through.</summary>
    bool IsFeatureEnabled(FeatureType feature);

    bool HasPassedUnlockLevelForFeature(FeatureType feature);
}
