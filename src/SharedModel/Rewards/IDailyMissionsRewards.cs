/*
 * Read access to a reward list and the slot it belongs to.
 */
namespace SharedModel.Rewards;

public interface IDailyMissionsRewards
{
    DailyMissionRewardsType RewardType { get; }

    List<IReward> Rewards { get; }
}
