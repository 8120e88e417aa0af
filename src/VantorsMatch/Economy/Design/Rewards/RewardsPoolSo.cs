using SharedModel.Randomness;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Features;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>
/// Reward pools from which events draw one bundle at random, every bundle of the asked slots with the same chance,
/// leaving out bundles whose boosters the player has not unlocked yet. Each pool asset keeps its own generator, so
/// successive draws from one asset continue one sequence.
/// </summary>
public abstract class RewardsPoolSo<T>
    where T : struct, Enum
{
    public const string NO_REWARD_AVAILABLE = "There is no reward available!";

    private readonly IRandomProvider _random;

    protected RewardsPoolSo()
        : this(new SystemRandomProvider())
    {
    }

    protected RewardsPoolSo(IRandomProvider random)
    {
        ArgumentNullException.ThrowIfNull(random);
        _random = random;
    }

    /// <summary>The bundles that can fill one of the slots, in pool order.</summary>
    public List<RewardPoolData<T>> GetRewardsForType(IReadOnlyList<RewardPoolData<T>> pool, T[] slotTypes)
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(slotTypes);
        var bundles = new List<RewardPoolData<T>>();
        foreach (var bundle in pool)
        {
            if (Array.IndexOf(slotTypes, bundle.RewardType) >= 0)
            {
                bundles.Add(bundle);
            }
        }
        return bundles;
    }

    /// <summary>As <see cref="GetRewardsForType"/>, keeping only the bundles whose boosters are all available.</summary>
    public List<RewardPoolData<T>> GetAvailableRewardsForType(IReadOnlyList<RewardPoolData<T>> pool, IFeatureAvailabilityService features, T[] slotTypes)
    {
        var bundles = GetRewardsForType(pool, slotTypes);
        bundles.RemoveAll(bundle => !AreRewardsAvailable(bundle, features));
        return bundles;
    }

    public RewardPoolData<T> GetRandomRewards(IReadOnlyList<RewardPoolData<T>> pool, T[] slotTypes) =>
        GetRandomRewards(GetRewardsForType(pool, slotTypes));

    public RewardPoolData<T> GetRandomAvailableRewards(IReadOnlyList<RewardPoolData<T>> pool, IFeatureAvailabilityService features, T[] slotTypes) =>
        GetRandomRewards(GetAvailableRewardsForType(pool, features, slotTypes));

    /// <summary>One bundle drawn uniformly; throws on an empty list.</summary>
    public RewardPoolData<T> GetRandomRewards(IReadOnlyList<RewardPoolData<T>> bundles)
    {
        ArgumentNullException.ThrowIfNull(bundles);
        if (bundles.Count == 0)
        {
            throw new InvalidOperationException(NO_REWARD_AVAILABLE);
        }
        return bundles[_random.Next(0, bundles.Count)];
    }

    public bool AreRewardsAvailable(RewardPoolData<T> bundle, IFeatureAvailabilityService features)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        return BoosterFeatureGate.AreRewardsAvailable(bundle.Rewards, features);
    }

    public bool IsFeatureUnavailable(BoosterType booster, IFeatureAvailabilityService features) =>
        BoosterFeatureGate.IsFeatureUnavailable(booster, features);
}
