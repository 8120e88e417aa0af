namespace VantorsMatch.Ui.Common.Rewards.Chest;

/// <summary>The clips of a chest dialog's own player, by name.</summary>
public enum DialogAnimationType
{
    Anim_Congratulation_In = 0,
    Anim_Congratulation_Out = 1,
    Anim_Congratulation_Idle = 2,
    Anim_TapToClaim_Idle = 3,
    Anim_TapToClaim_Out = 4,
    Anim_TapToClaim_In = 5,
    Anim_TapToOpen_Idle = 6,
    Anim_TapToOpen_Out = 7,
    Anim_TapToOpen_In = 8,
    Anim_Spotlight_In = 9,
    Anim_Spotlight_Out = 10,
}
