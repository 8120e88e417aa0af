using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>
/// The one layout rule of a bundle, in the shop and in the offer dialogs: its gold as the big number, the board's tools
/// on top, the pre-game boosters and unlimited lives below.
/// </summary>
public static class BundleRewardPlacement
{
    public const string UNKNOWN_REWARD_TYPE = "Unknown reward type";

    /// <summary>Null for a booster that has no row; a reward that no bundle can hold throws.</summary>
    public static BundleRewardRow? RowOf(UiRewardData reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return reward.RewardType switch
        {
            RewardType.Gold => BundleRewardRow.Gold,
            RewardType.Booster or RewardType.TimeLimitedBooster => reward.BoosterType switch
            {
                BoosterType.VerticalBlast or BoosterType.HorizontalBlast or BoosterType.Shuffle or BoosterType.Hammer => BundleRewardRow.Top,
                BoosterType.LineBlast or BoosterType.Bomb or BoosterType.Vantors => BundleRewardRow.Bottom,
                _ => null,
            },
            RewardType.TimeUnlimitedLife => BundleRewardRow.Bottom,
            _ => throw new InvalidOperationException(UNKNOWN_REWARD_TYPE),
        };
    }
}
