/*
 * Checks the offers made after a failed level: a fixed ladder of costs and boosters whose extra
 * moves grow with a tier. The provider takes the failed attempts for a level, finds the config
 * range that covers it and derives the tier from how far the failures have passed that range's
 * threshold. The tests set the config and the attempts first and then build the provider through
 * one helper.
 */
using SharedModel.Switcher;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Egp;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Egp;

public sealed class EgpRewardsProviderTests
{
    private readonly Attempts _attempts = new();
    private readonly DynamicEgpRewardsConfigSo _config = new();

    /// <summary>
    /// The threshold is 3 failures, which gives tier 1, and each further one adds a tier up to 5.
    /// Moves are 5 + 5 × tier: 4 failures give tier 2 and 15 moves, while 12 would give tier 10 but
    /// stop at 5 and 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(2, 0, 5)]
    [InlineData(3, 1, 10)]
    [InlineData(4, 2, 15)]
    [InlineData(7, 5, 30)]
    [InlineData(12, 5, 30)]
    public void TheTierGrowsFromTheThresholdUpToItsHighest(int failures, int tier, int moves)
    {
        _config.Config = new DynamicEgpRewardsConfig([new DynamicEgpWorldFailSettings(1, 0, 3)], 5, 5);
        _attempts.Failed = failures;

        var rewards = Provider().GetEgpRewards(40);

        Assert.Equal(tier, rewards.DynamicEgpTier);
        Assert.All(rewards.Rewards, offer => Assert.Equal(moves, offer.ExtraMoves));
        // Cost and boosters must not change with the tier. Boosters are joined to text so that
        // their contents are compared inside the tuple.
        Assert.Equal(EgpRewardsProvider.EGP_REWARDS.Select(offer => (offer.Cost, string.Join(",", offer.Boosters!))),
            rewards.Rewards.Select(offer => (offer.Cost, string.Join(",", offer.Boosters!))));
        // The ladder is shared and static, so raising the moves has to work on copies; otherwise
        // the next call would start from the raised numbers.
        Assert.All(EgpRewardsProvider.EGP_REWARDS, offer => Assert.Equal(5, offer.ExtraMoves));
    }

    [Fact]
    public void TheFirstRangeThatCoversTheLevelDecidesAndNoRangeMeansNoTier()
    {
        _config.Config = new DynamicEgpRewardsConfig(
            [new DynamicEgpWorldFailSettings(1, 10, 1), new DynamicEgpWorldFailSettings(5, 0, 9)], 5, 5);
        _attempts.Failed = 1;

        // Level 7 lies in both ranges. The first asks for 1 failure and gives tier 1; the second
        // asks for 9 and would give 0. Level 11 lies only in the second, so one failure is too
        // few.
        Assert.Equal(1, Provider().GetEgpRewards(7).DynamicEgpTier);
        Assert.Equal(0, Provider().GetEgpRewards(11).DynamicEgpTier);
        _config.Config = new DynamicEgpRewardsConfig();
        // A config without ranges has to give the same offers as the defaults, not an empty list.
        Assert.Equal(EgpRewardsProvider.GetDefaultEgpRewards(), Provider().GetEgpRewards(7));
    }

    [Fact]
    public void TheLadderIsTheFixedOffersAndTheAdOffersGiveOneTwoThreeMoves()
    {
        Assert.Equal([900, 1900, 2900, 3900, 4900], EgpRewardsProvider.EGP_REWARDS.Select(offer => offer.Cost));
        Assert.Equal([BoosterType.Vantors, BoosterType.Vantors], EgpRewardsProvider.EGP_REWARDS[4].Boosters);
        Assert.Equal(new EgpRewards([new EgpReward(0, 1, []), new EgpReward(0, 2, []), new EgpReward(0, 3, [])], 0), Provider().GetAdEgpRewards());
    }

    [Fact]
    public void TheShippedAssetLoads()
    {
        var shipped = DynamicEgpRewardsConfigSo.Load(ContentFolder.Path()).Config;

        Assert.NotNull(shipped.GetWorldFailSettings(1));
        Assert.NotNull(shipped.GetWorldFailSettings(5000));
    }

    private EgpRewardsProvider Provider() => new(new DynamicEgpRewardsConfigProvider(_config), _attempts);

    private sealed class Attempts : IFailedAttempts
    {
        public int Failed { get; set; }

        /// <summary>
        /// Answers the same count whatever the level, so the tier differs between levels only
        /// through the config ranges.
        /// </summary>
        public int GetFailedAttempts(int level) => Failed;
    }
}
