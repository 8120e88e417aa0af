using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.Economy.Design.Events;

/// <summary>The designers' tuning of Ziv Eredor: the gold pot, its weekly windows and the race's field.</summary>
public sealed class SkyTrialsEventConfig
{
    /// <summary>The gold shared by the players left at the goal.</summary>
    [JsonProperty("goldReward", Required = Required.Always)]
    public int GoldReward { get; init; }

    [JsonProperty("eventScheduleDataList", Required = Required.Always)]
    public IReadOnlyList<EventScheduleData> EventScheduleDataList { get; init; } = [];

    [JsonProperty("goal")]
    public int Goal { get; init; } = SkyTrialsData.DEFAULT_GOAL;

    [JsonProperty("numberOfPlayers")]
    public int NumberOfPlayers { get; init; } = SkyTrialsData.DEFAULT_PLAYERS_LEFT;

    /// <summary>The fewest rivals an ordinary win knocks out.</summary>
    [JsonProperty("fakePlayersPerLevelLostMinRange")]
    public int FakePlayersPerLevelLostMinRange { get; init; } = 9;

    /// <summary>The most rivals an ordinary win knocks out.</summary>
    [JsonProperty("fakePlayersPerLevelLostMaxRange")]
    public int FakePlayersPerLevelLostMaxRange { get; init; } = 14;

    /// <summary>Extra rivals out after a win on a hard level.</summary>
    [JsonProperty("hardLevelPlayerLost")]
    public int HardLevelPlayerLost { get; init; } = 3;

    /// <summary>Extra rivals out after a win on a super-hard level.</summary>
    [JsonProperty("superHardLevelPlayerLost")]
    public int SuperHardLevelPlayerLost { get; init; } = 5;
}
