/*
 * Labels the goal of a mission; mission constructors choose the label, and a stored record may
 * override it.
 */
namespace SharedModel.DailyMissions;

public enum DailyMissionType
{
    Undefined = -1,
    SwitcherDestroyMatchables = 0,
    SwitcherBeatLevels = 1,
    SwitcherCreateAnySpecial = 2,
    SwitcherCreateSpecificSpecial = 3,
    SwitcherBeatHardLevel = 4,
    SwitcherBeatSuperHardLevel = 5,
    SwitcherCombineSpecials = 6,
    SwitcherConsecutiveWins = 7,
}
