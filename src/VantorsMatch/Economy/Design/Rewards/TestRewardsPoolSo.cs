/*
 * Holds one flat pool of bundles and passes it straight to the filters inherited from
 * RewardsPoolSo, with no set to look up first.
 */
using Newtonsoft.Json;
using SharedModel.Randomness;
using VantorsMatch.Foundation.Features;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>A pool for trying reward draws out; no game flow reads it.</summary>
public sealed class TestRewardsPoolSo : RewardsPoolSo<TestRewardsType>
{
    public TestRewardsPoolSo()
    {
    }

    internal TestRewardsPoolSo(IRandomProvider random)
        : base(random)
    {
    }

    [JsonProperty("rewardsPool")]
    public IReadOnlyList<RewardPoolData<TestRewardsType>> RewardsPool { get; init; } = [];

    public IReadOnlyList<RewardPoolData<TestRewardsType>> GetRewardsPoolList() => RewardsPool;

    /// <summary>
    /// Keeps pool order; asking for RewardType1 and RewardType3 drops the RewardType2 bundles, and
    /// no match gives an empty list.
    /// </summary>
    public List<RewardPoolData<TestRewardsType>> GetAvailableRewards(IFeatureAvailabilityService features, TestRewardsType[] slotTypes) =>
        GetAvailableRewardsForType(RewardsPool, features, slotTypes);
}
