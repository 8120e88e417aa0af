using SharedModel.Rewards;

namespace VantorsMatch.Hub.Screens;

/// <summary>Flies rewards from the screen's spawn point to where they land; ends when every item has arrived.</summary>
public interface IHubFlyRewardService
{
    Task ShowRewardAnimation(IReadOnlyList<IReward> rewards, HubRewardFlyGoal goal);
}
