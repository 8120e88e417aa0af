using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>The collections slider's reward at its end: the one reward of the tier being filled, or its chest when it holds several.</summary>
public sealed class CollectionsRewardLook
{
    private readonly UiCollectionsHubView _view;
    private readonly RewardUtils _rewardUtils;
    private readonly ChestTierMapSo _chestTiers;
    private readonly TimeStringService _timeStrings;

    public CollectionsRewardLook(UiCollectionsHubView view, RewardUtils rewardUtils, ChestTierMapSo chestTiers, TimeStringService timeStrings)
    {
        _view = view;
        _rewardUtils = rewardUtils;
        _chestTiers = chestTiers;
        _timeStrings = timeStrings;
    }

    public void Show(CollectionProgress step)
    {
        var rewards = step.Rewards.GetRewards();
        if (rewards.Count == 1)
        {
            _view.SetRewardState(UiRewardState.Current, rewards[0], _rewardUtils.GetRewardSprite(rewards[0]), _timeStrings);
        }
        else if (step.ChestTier != 0)
        {
            _view.SetRewardStateAsChest(UiRewardState.Current, _chestTiers.GetChestSpriteLarge(step.ChestTier));
        }
        else
        {
            throw new ArgumentOutOfRangeException(nameof(step), "Multiple rewards for current level found but no chest tier given.");
        }
    }
}
