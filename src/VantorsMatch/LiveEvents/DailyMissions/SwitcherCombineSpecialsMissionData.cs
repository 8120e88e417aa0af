namespace VantorsMatch.LiveEvents.DailyMissions;

/// <summary>Combine specials a number of times.</summary>
public sealed class SwitcherCombineSpecialsMissionData : MissionData
{
    public SwitcherCombineSpecialsMissionData()
    {
        PossibleValues = [5, 10];
    }
}
