using Newtonsoft.Json;
using SharedModel.Levels;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>Win a number of levels, of the asset's difficulty where it names one.</summary>
public sealed class SwitcherCompleteLevelMissionData : MissionData
{
    public SwitcherCompleteLevelMissionData()
    {
        PossibleValues = [1, 2, 3];
    }

    [JsonProperty("levelDifficulty", Required = Required.Always)]
    public SwitcherLevelDifficulty LevelDifficulty { get; init; }
}
