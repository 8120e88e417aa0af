namespace VantorsMatch.Ui.Common.Rewards.Chest;

/// <summary>The clips of the chest's player, by name.</summary>
public enum ChestAnimationType
{
    Anim_Chest_Falling = 0,
    Anim_Chest_Idle = 1,
    Anim_Chest_Out = 2,
    Anim_Chest_Open_1 = 3,
    Anim_Chest_Open_2 = 4,
    Anim_Chest_Open_3 = 5,
    Anim_Chest_Open_4 = 6,
}
