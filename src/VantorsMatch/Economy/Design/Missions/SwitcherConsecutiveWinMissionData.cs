namespace VantorsMatch.Economy.Design.Missions;

/// <summary>Win a number of levels in a row.</summary>
public sealed class SwitcherConsecutiveWinMissionData : MissionData
{
    public SwitcherConsecutiveWinMissionData()
    {
        PossibleValues = [3, 4, 5];
    }
}
