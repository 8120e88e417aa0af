using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Economy.Design.Events;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>The pictures of a collections tier, drawn with the common reward icons.</summary>
public static class CollectionsRewardSprites
{
    /// <summary>A tier of one reward shows that reward; a tier of several shows its chest.</summary>
    public static string? GetCollectionsSprite(this RewardUtils rewardUtils, CollectionsEntryData tier)
    {
        ArgumentNullException.ThrowIfNull(rewardUtils);
        ArgumentNullException.ThrowIfNull(tier);
        var rewards = tier.Rewards.GetRewards();
        if (rewards.Count == 1)
        {
            return rewardUtils.GetRewardSprite(rewards[0]);
        }
        if (tier.ChestTier != 0)
        {
            return rewardUtils.GetCollectionsChestSprite(tier.ChestTier);
        }
        throw new ArgumentOutOfRangeException(nameof(tier), "Multiple rewards for current level found but no chest tier given.");
    }

    public static List<string?> GetRewardSprites(this RewardUtils rewardUtils, CollectionsEntryData tier)
    {
        ArgumentNullException.ThrowIfNull(rewardUtils);
        ArgumentNullException.ThrowIfNull(tier);
        var sprites = new List<string?>();
        foreach (var reward in tier.Rewards.GetRewards())
        {
            sprites.Add(rewardUtils.GetRewardSprite(reward));
        }
        return sprites;
    }
}
