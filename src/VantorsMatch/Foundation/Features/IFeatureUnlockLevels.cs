namespace VantorsMatch.Foundation.Features;

/// <summary>The player level at which each feature unlocks.</summary>
public interface IFeatureUnlockLevels
{
    int GetUnlockLevelForFeature(FeatureType feature);
}
