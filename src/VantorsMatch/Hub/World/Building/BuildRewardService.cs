using SharedModel.Rewards;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// Shows a built piece's rewards in a popup turn of their own and then applies them: a premium piece's in the meta
/// reward dialog, a normal piece's flying out of the bottom of the screen.
/// </summary>
public sealed class BuildRewardService
{
    private readonly IRewardsApplier _rewardsApplier;
    private readonly IHubFlyRewardService _flyRewards;
    private readonly IQueueService _queue;
    private readonly IUiService _uiService;

    public BuildRewardService(IRewardsApplier rewardsApplier, IHubFlyRewardService flyRewards, IQueueService queue, IUiService uiService)
    {
        _rewardsApplier = rewardsApplier;
        _flyRewards = flyRewards;
        _queue = queue;
        _uiService = uiService;
    }

    public async Task PlayBuildingRewardAnimation(BuildableCostType costType, IReadOnlyList<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var turn = await _queue.Queue((int)QueuePriorityType.BuildingReward);
        try
        {
            try
            {
                if (costType == BuildableCostType.Premium)
                {
                    await _uiService.ShowDialogAsync<UiMetaRewardDialog>(new UiMetaRewardParameters { Rewards = rewards, DialogDialogType = MetaRewardDialogType.Default });
                }
                else
                {
                    await _flyRewards.ShowRewardAnimation(rewards, HubRewardFlyGoal.BottomOutside);
                }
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
