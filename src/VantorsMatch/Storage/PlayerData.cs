using Newtonsoft.Json;

namespace VantorsMatch.Storage;

/// <summary>The account's save as the backend returns it.</summary>
public sealed class PlayerData
{
    [JsonProperty("LevelData")]
    public BackendLevelData BackendLevelData { get; set; } = new();

    [JsonProperty("HomeData")]
    public BackendBuildingData BackendBuildingData { get; set; } = new();
}
