using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Tournaments;

/// <summary>Global level ordinals, one per tournament round.</summary>
public sealed class LevelIdList
{
    [JsonProperty("ids")]
    public List<int> Ids { get; set; } = new();
}
