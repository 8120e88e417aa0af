/*
 * Checks random reward draws from pools that are divided into sets, and within a set into bundles
 * tagged with a slot. A draw finds the set's pool, keeps the bundles of the asked slots, drops
 * those with a locked booster, and picks one with the pool's random provider. The tests cover the
 * availability rule, the steps of a draw with its failures, and the repeatability of seeded draws.
 */
using SharedModel.Randomness;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Tests.TestSupport;
using static VantorsMatch.Storage.Synced.OstrelsChallenge.OstrelsChallengeRewardsType;

namespace VantorsMatch.Tests.Economy.Design.Rewards;

public sealed class RewardsPoolSoTests
{
    private static RewardPoolData<OstrelsChallengeRewardsType> Bundle(OstrelsChallengeRewardsType slot, params RewardData[] rewards) =>
        new() { RewardType = slot, Rewards = new RewardsData { Rewards = rewards } };

    private static OstrelsChallengeRewardsPoolSo Pool(params OstrelsChallengeRewardsSet[] sets) =>
        new(new XorShiftRandomProvider()) { SetRewardsPool = sets };

    /// <summary>
    /// Hammer and Bomb are open with nothing unlocked, while Shuffle is gated even in its timed
    /// form. The line blasts have separate gates: BoosterHorizontal opens HorizontalBlast but
    /// leaves VerticalBlast locked.
    /// </summary>
    public static TheoryData<RewardData, FeatureType[], bool> Availability => new()
    {
        { new BoosterRewardData(BoosterType.Hammer, 1), [], true },
        { new BoosterRewardData(BoosterType.Bomb, 1), [], true },
        { new TimeLimitedBoosterRewardData(BoosterType.Shuffle, 30), [], false },
        { new TimeLimitedBoosterRewardData(BoosterType.Shuffle, 30), [FeatureType.BoosterShuffle], true },
        { new BoosterRewardData(BoosterType.VerticalBlast, 1), [FeatureType.BoosterHorizontal], false },
        { new BoosterRewardData(BoosterType.HorizontalBlast, 1), [FeatureType.BoosterHorizontal], true },
        { new CurrencyRewardData(CurrencyType.Gold, 100), [], true },
    };

    [Theory]
    [MemberData(nameof(Availability))]
    public void A_bundle_waits_only_for_the_gated_boosters(RewardData reward, FeatureType[] unlocked, bool available)
    {
        var pool = Pool();
        // The Scrap reward is open in all cases, so a false result shows that one locked reward
        // holds back the whole bundle.
        var bundle = Bundle(Stage1, new CurrencyRewardData(CurrencyType.Scrap, 1), reward);

        Assert.Equal(available, pool.AreRewardsAvailable(bundle, new FixedFeatures(unlocked)));
        // A bundle without rewards has nothing to wait for and counts as available.
        Assert.True(pool.AreRewardsAvailable(Bundle(Stage1), FixedFeatures.NothingUnlocked));
    }

    [Fact]
    public void A_draw_picks_among_the_available_bundles_of_the_asked_slots_and_an_empty_draw_throws()
    {
        var gold = Bundle(Stage1, new CurrencyRewardData(CurrencyType.Gold, 100));
        var shuffle = Bundle(Stage1, new BoosterRewardData(BoosterType.Shuffle, 1));
        var later = Bundle(Stage2, new CurrencyRewardData(CurrencyType.Gold, 300));
        var pool = Pool(new OstrelsChallengeRewardsSet { RewardsSetType = OstrelsChallengeRewardsSetType.SetB, RewardsPool = [gold, shuffle, later] });

        // Repeats the draw because one could hit gold by luck; if shuffle were also eligible at
        // even odds, twenty golds in a row would be about a one in a million chance.
        for (int i = 0; i < 20; i++)
        {
            Assert.Same(gold, pool.GetRandomAvailableRewards(OstrelsChallengeRewardsSetType.SetB, FixedFeatures.NothingUnlocked, [Stage1]));
        }
        // This step filters by slot alone, so the locked shuffle bundle is still present.
        Assert.Equal([gold, shuffle], pool.GetRewardsForType(pool.GetRewardsPool(OstrelsChallengeRewardsSetType.SetB)!, [Stage1]));
        Assert.Equal([gold, later], pool.GetAvailableRewards(OstrelsChallengeRewardsSetType.SetB, FixedFeatures.NothingUnlocked, [Stage1, Stage2]));
        Assert.Equal(100, gold.GetRewards()[0].GetAmount());

        // Asking for no slots and asking for a slot without bundles both end in the same exception
        // type.
        var none = Assert.Throws<InvalidOperationException>(() => pool.GetRandomAvailableRewards(OstrelsChallengeRewardsSetType.SetB, FixedFeatures.NothingUnlocked, []));
        Assert.Equal("There is no reward available!", none.Message);
        Assert.Throws<InvalidOperationException>(() => pool.GetRandomAvailableRewards(OstrelsChallengeRewardsSetType.SetB, FixedFeatures.NothingUnlocked, [Stage3]));
        // An unconfigured set gives null here, but the full draw below turns it into an argument
        // exception, distinct from having no reward available.
        Assert.Null(pool.GetRewardsPool(OstrelsChallengeRewardsSetType.SetA));
        Assert.ThrowsAny<ArgumentException>(() => pool.GetRandomAvailableRewards(OstrelsChallengeRewardsSetType.SetA, FixedFeatures.NothingUnlocked, [Stage1]));
    }

    [Fact]
    public void Successive_draws_of_one_pool_continue_its_own_sequence()
    {
        var bundles = Enumerable.Range(1, 8).Select(i => Bundle(Stage1, new CurrencyRewardData(CurrencyType.Gold, i))).ToList();
        var seeded = new XorShiftRandomProvider();
        seeded.SetSeed(42);
        var again = new XorShiftRandomProvider();
        again.SetSeed(42);
        // The bundles are passed straight to GetRandomRewards, so the pools need no sets of their
        // own. Each pool has its own provider with the same seed.
        var first = new OstrelsChallengeRewardsPoolSo(seeded) { SetRewardsPool = [] };
        var second = new OstrelsChallengeRewardsPoolSo(again) { SetRewardsPool = [] };

        var drawn = Enumerable.Range(0, 30).Select(_ => first.GetRandomRewards(bundles)).ToList();
        // The first run is complete before the second starts, so equal results show that the pools
        // do not share a generator.
        Assert.Equal(drawn, Enumerable.Range(0, 30).Select(_ => second.GetRandomRewards(bundles)));
        // Guards against a pool that restarts its sequence on each draw: both runs would still
        // match, but they would repeat a single bundle.
        Assert.True(drawn.Distinct().Count() > 3);
    }
}
