namespace VantorsMatch.Economy.Design.Missions;

/// <summary>The mission kinds that share the generic view-data asset.</summary>
public enum SwitcherMissionType
{
    ConsecutiveWin = 1,
    CombineSpecials = 2,
}
