/*
 * Checks how mission rewards are drawn from sets grouped by slot. Daily slots first drop the sets
 * whose boosters are still locked and then draw from the rest, while streak days draw without
 * looking at features. Asset gives the object under test an unseeded random provider, so
 * assertions must hold for whichever eligible set is drawn.
 */
using SharedModel.Randomness;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Design.Missions;

public sealed class DailyMissionsRewardSoTests
{
    private static DailyMissionsRewardData Set(DailyMissionRewardsType type, params RewardData[] rewards) =>
        new() { RewardType = type, Rewards = new RewardsData { Rewards = rewards } };

    private static DailyMissionsRewardSo Asset(params DailyMissionsRewardData[] sets) => new(new XorShiftRandomProvider()) { DailyMissionRewards = sets };

    [Fact]
    public void A_daily_slot_whose_sets_all_wait_for_a_locked_booster_throws_naming_the_slot()
    {
        // Both First sets hold a Shuffle booster, one counted and one timed, so none is left while
        // it is locked. The Second set is open but must not stand in for them.
        var asset = Asset(
            Set(DailyMissionRewardsType.First, new BoosterRewardData(BoosterType.Shuffle, 1)),
            Set(DailyMissionRewardsType.First, new TimeLimitedBoosterRewardData(BoosterType.Shuffle, 30)),
            Set(DailyMissionRewardsType.Second, new CurrencyRewardData(CurrencyType.Gold, 50)));

        var error = Assert.Throws<InvalidOperationException>(() => asset.GetMissionRewardDailyData(DailyMissionRewardsType.First, FixedFeatures.NothingUnlocked));
        Assert.Equal("There is no feature available daily mission reward for DailyMissionRewardsType: First", error.Message);

        var unlocked = asset.GetMissionRewardDailyData(DailyMissionRewardsType.First, new FixedFeatures(FeatureType.BoosterShuffle));
        Assert.Equal(DailyMissionRewardsType.First, unlocked.RewardType);
        // Either First set may be drawn, so the switch reads the booster type from both reward
        // kinds; any other kind becomes None and fails the assertion.
        Assert.Equal(BoosterType.Shuffle, unlocked.Rewards[0] switch { BoosterReward b => b.BoosterType, TimeLimitedBoosterReward t => t.BoosterType, _ => BoosterType.None });
    }

    [Fact]
    public void A_hammer_set_passes_the_gate_and_streak_days_draw_whatever_is_locked()
    {
        var asset = Asset(
            Set(DailyMissionRewardsType.Third, new BoosterRewardData(BoosterType.Hammer, 1)),
            Set(DailyMissionRewardsType.StreakDay7, new BoosterRewardData(BoosterType.VerticalBlast, 2)));

        Assert.True(asset.IsRewardDataFeatureAvailable(asset.DailyMissionRewards[0], DailyMissionRewardsType.Third, FixedFeatures.NothingUnlocked));
        // Hammer needs no unlocked feature, so the set survives the daily filter.
        Assert.IsType<BoosterReward>(Assert.Single(asset.GetMissionRewardDailyData(DailyMissionRewardsType.Third, FixedFeatures.NothingUnlocked).Rewards));
        // VerticalBlast is drawn although no features are passed in; the streak call has no
        // parameter for them.
        Assert.Equal(2, Assert.Single(asset.GetMissionRewardStreakData(DailyMissionRewardsType.StreakDay7).Rewards).GetAmount());
        // A streak day without sets fails with a different exception type from a daily slot that
        // has nothing available.
        Assert.Throws<ArgumentOutOfRangeException>(() => asset.GetMissionRewardStreakData(DailyMissionRewardsType.StreakDay14));
        Assert.Equal([DailyMissionRewardsType.Third, DailyMissionRewardsType.StreakDay7], asset.GetMissionRewards().Select(r => r.RewardType));
    }
}
