using VantorsMatch.Foundation.Features;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A feature gate with a fixed set of available features; every other feature is locked.</summary>
internal sealed class FixedFeatures(params FeatureType[] available) : IFeatureAvailabilityService
{
    public static FixedFeatures NothingUnlocked { get; } = new();

    public bool IsFeatureAvailable(FeatureType feature) => available.Contains(feature);

    public bool IsFeatureEnabled(FeatureType feature) => available.Contains(feature);

    public bool HasPassedUnlockLevelForFeature(FeatureType feature) => available.Contains(feature);
}
