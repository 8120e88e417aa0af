using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>A collections slider's reward at its end, in the hub and in the dialog alike: the one reward of the tier being filled, or its chest when it holds several.</summary>
public sealed class CollectionsRewardLook
{
    private readonly RewardUtils _rewardUtils;
    private readonly TimeStringService _timeStrings;

    public CollectionsRewardLook(RewardUtils rewardUtils, TimeStringService timeStrings)
    {
        _rewardUtils = rewardUtils;
        _timeStrings = timeStrings;
    }

    /// <summary>A step with several rewards and no chest tier is refused even where there is no slider to show it.</summary>
    public void Show(UiCollectionSlider? slider, CollectionProgress step)
    {
        var rewards = step.Rewards.GetRewards();
        if (rewards.Count == 1)
        {
            var sprite = _rewardUtils.GetRewardSprite(rewards[0]);
            slider?.SetRewardState(UiRewardState.Current, rewards[0], sprite, _timeStrings);
        }
        else if (step.ChestTier != 0)
        {
            var sprite = _rewardUtils.GetCollectionsChestSprite(step.ChestTier);
            slider?.SetRewardStateAsChest(UiRewardState.Current, sprite);
        }
        else
        {
            throw new ArgumentOutOfRangeException(nameof(step), "Multiple rewards for current level found but no chest tier given.");
        }
    }
}
