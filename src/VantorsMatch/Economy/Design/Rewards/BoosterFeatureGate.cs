using SharedModel.Switcher;
using VantorsMatch.Foundation.Features;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>
/// The boosters whose rewards wait for the player to unlock them, with the feature that unlocks each; every other
/// booster, and every reward that is not a booster, is never held back.
/// </summary>
public static class BoosterFeatureGate
{
    public static readonly IReadOnlyDictionary<BoosterType, FeatureType> FeatureMapping = new Dictionary<BoosterType, FeatureType>
    {
        [BoosterType.HorizontalBlast] = FeatureType.BoosterHorizontal,
        [BoosterType.VerticalBlast] = FeatureType.BoosterVertical,
        [BoosterType.Shuffle] = FeatureType.BoosterShuffle,
    };

    /// <summary>The booster is gated and its feature is not available yet.</summary>
    public static bool IsFeatureUnavailable(BoosterType booster, IFeatureAvailabilityService features) =>
        FeatureMapping.TryGetValue(booster, out var feature) && !features.IsFeatureAvailable(feature);

    /// <summary>False at the first booster (plain or time-limited) that is gated and locked.</summary>
    public static bool AreRewardsAvailable(RewardsData rewards, IFeatureAvailabilityService features)
    {
        foreach (var reward in rewards.Rewards)
        {
            var booster = reward switch
            {
                BoosterRewardData plain => plain.Booster,
                TimeLimitedBoosterRewardData timed => timed.Booster,
                _ => BoosterType.None,
            };
            if (booster != BoosterType.None && IsFeatureUnavailable(booster, features))
            {
                return false;
            }
        }
        return true;
    }
}
