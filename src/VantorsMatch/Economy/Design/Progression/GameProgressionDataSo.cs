using Newtonsoft.Json;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.WorldEconomy;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>Every progression of the game with its worlds and set pieces, and the economy tables of set pieces.</summary>
public sealed class GameProgressionDataSo
{
    [JsonProperty("progressions", Required = Required.Always)]
    public IReadOnlyList<ProgressionSo> Progressions { get; init; } = [];

    [JsonProperty("economySettings", Required = Required.Always)]
    public WorldGameEconomySettingsData EconomySettings { get; init; } = new();

    /// <summary>Set pieces that no world unlocks, given only as rewards; rewards name them by id like any other.</summary>
    [JsonProperty("setPieces")]
    public IReadOnlyList<SetPieceSo> SetPieces { get; init; } = [];

    /// <summary>The world model of every progression, in list order, with the economy settings.</summary>
    public IGameProgressionData GetGameProgressionData()
    {
        var progressions = new IProgression[Progressions.Count];
        for (int i = 0; i < progressions.Length; i++)
        {
            progressions[i] = Progressions[i].GetProgression();
        }
        return new GameProgressionData(progressions, EconomySettings.GetWorldGameEconomySettings());
    }
}
