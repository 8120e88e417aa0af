/*
 * Finds the reward pool of a set type, narrows it to the asked slots and to bundles with unlocked
 * boosters, then returns the whole list or one random bundle. Only the lookup by set type is done
 * here; filtering and drawing come from RewardsPoolSo, with the generator held there.
 */
using Newtonsoft.Json;
using SharedModel.Randomness;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Storage.Synced.OstrelsChallenge;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>The rewards of Ostrel's Challenge: a set per set type, each with bundles per stage.</summary>
public sealed class OstrelsChallengeRewardsPoolSo : RewardsPoolSo<OstrelsChallengeRewardsType>
{
    public OstrelsChallengeRewardsPoolSo()
    {
    }

    /// <summary>
    /// Lets the caller supply the generator, so a draw can be made repeatable.
    /// </summary>
    internal OstrelsChallengeRewardsPoolSo(IRandomProvider random)
        : base(random)
    {
    }

    [JsonProperty("setRewardsPool", Required = Required.Always)]
    public IReadOnlyList<OstrelsChallengeRewardsSet> SetRewardsPool { get; init; } = [];

    public IReadOnlyList<OstrelsChallengeRewardsSet> GetRewardsSetsList() => SetRewardsPool;

    /// <summary>The pool of the first set of the type; null when no set has it.</summary>
    public IReadOnlyList<RewardPoolData<OstrelsChallengeRewardsType>>? GetRewardsPool(OstrelsChallengeRewardsSetType setType)
    {
        foreach (var set in SetRewardsPool)
        {
            if (set.RewardsSetType == setType)
            {
                return set.RewardsPool;
            }
        }
        return null;
    }

    /// <summary>
    /// The set type must be present in SetRewardsPool, as a null pool throws ArgumentNullException.
    /// If the filters leave no bundle, the draw throws InvalidOperationException.
    /// </summary>
    public RewardPoolData<OstrelsChallengeRewardsType> GetRandomAvailableRewards(
        OstrelsChallengeRewardsSetType setType, IFeatureAvailabilityService features, OstrelsChallengeRewardsType[] slotTypes) =>
        GetRandomAvailableRewards(GetRewardsPool(setType)!, features, slotTypes);

    /// <summary>
    /// Gives an empty list, not an exception, when no bundle of the set passes the filters.
    /// </summary>
    public List<RewardPoolData<OstrelsChallengeRewardsType>> GetAvailableRewards(
        OstrelsChallengeRewardsSetType setType, IFeatureAvailabilityService features, OstrelsChallengeRewardsType[] slotTypes) =>
        GetAvailableRewardsForType(GetRewardsPool(setType)!, features, slotTypes);
}
