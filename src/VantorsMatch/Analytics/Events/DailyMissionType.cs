namespace VantorsMatch.Analytics.Events;

/// <summary>The analytics copy of the daily-mission kinds; the game's own enumeration names them otherwise.</summary>
public enum DailyMissionType
{
    SwitcherDestroyMatchables = 0,
    SwitcherBeatLevels = 1,
    SwitcherActivateAnySpecial = 2,
    SwitcherActivateSpecificSpecial = 3,
    SwitcherCompleteHardLevel = 4,
    SwitcherCompleteSuperHardLevel = 5,
    SwitcherCombineSpecials = 6,
    SwitcherConsecutiveWins = 7,
}
