namespace VantorsMatch.Economy.Design.Missions;

/// <summary>Combine specials a number of times.</summary>
public sealed class SwitcherCombineSpecialsMissionData : MissionData
{
    public SwitcherCombineSpecialsMissionData()
    {
        PossibleValues = [5, 10];
    }
}
