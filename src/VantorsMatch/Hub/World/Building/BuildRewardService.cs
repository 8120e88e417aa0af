using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// Shows a built piece's rewards in a popup turn of their own and then applies them. The meta reward dialog is not
/// built yet, so a premium piece's rewards fly to the top bar; a normal piece's fly out of the bottom of the screen.
/// </summary>
public sealed class BuildRewardService
{
    private readonly IRewardsApplier _rewardsApplier;
    private readonly IHubFlyRewardService _flyRewards;
    private readonly IQueueService _queue;

    public BuildRewardService(IRewardsApplier rewardsApplier, IHubFlyRewardService flyRewards, IQueueService queue)
    {
        _rewardsApplier = rewardsApplier;
        _flyRewards = flyRewards;
        _queue = queue;
    }

    public async Task PlayBuildingRewardAnimation(BuildableCostType costType, IReadOnlyList<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var turn = await _queue.Queue((int)QueuePriorityType.BuildingReward);
        try
        {
            var goal = costType == BuildableCostType.Premium ? HubRewardFlyGoal.TopBar : HubRewardFlyGoal.BottomOutside;
            try
            {
                await _flyRewards.ShowRewardAnimation(rewards, goal);
            }
            finally
            {
                // The piece is paid and built: its rewards are the player's whether or not they could be shown.
                _rewardsApplier.HandleRewards(rewards, GoldTransactionId.PlaceBuilding);
            }
        }
        finally
        {
            // A failed presentation must not hold every later popup back.
            turn.TrySetResult();
        }
    }
}
