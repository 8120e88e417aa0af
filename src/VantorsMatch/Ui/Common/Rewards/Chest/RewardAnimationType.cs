/*
 * Names the clips played on a reward panel; PlayPanel looks a clip up by the member's own name, so
 * renaming a member changes which clip is sought.
 */
namespace VantorsMatch.Ui.Common.Rewards.Chest;

/// <summary>The clips of each reward panel's own player, by name.</summary>
public enum RewardAnimationType
{
    Anim_RewardPanel_Icon_In = 0,
    Anim_RewardPanel_Icon_Idle = 1,
    Anim_RewardPanel_Icon_Out = 2,
    Anim_RewardPanel_Rays_In = 3,
    Anim_RewardPanel_Rays_Out = 4,
    Anim_RewardPanel_CurrencyAmount_In = 5,
    Anim_RewardPanel_CurrencyAmount_Out = 6,
    Anim_RewardPanel_Amount_In = 7,
    Anim_RewardPanel_Amount_Out = 8,
    Anim_RewardPanel_TimeLim_In = 9,
    Anim_RewardPanel_TimeLim_Out = 10,
    Anim_UI_3DReward_Out = 11,
}
