/*
 * Keys the lookup in IconMappingsSO, where None also marks a failed search.
 */
namespace VantorsMatch.Ui.Framework.Dialog;

public enum IconRewardType
{
    None = 0,
    Scrap = 1,
    Gold = 2,
    UnlimitedLife = 3,
    Level1Chest = 4,
    Level2Chest = 5,
    Level3Chest = 6,
}
