using Newtonsoft.Json;
using SharedModel.DailyMissions;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>Create a number of specials, of one kind or any.</summary>
public sealed class SwitcherCreateSpecialMissionData : MissionData
{
    public SwitcherCreateSpecialMissionData()
    {
        PossibleValues = [5, 10];
    }

    [JsonProperty("specialType")]
    public SwitcherSpecialType SpecialType { get; init; } = SwitcherSpecialType.Any;
}
