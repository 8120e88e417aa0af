using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>A preset of a world's platform colours, addressed by the world's platform-colours key.</summary>
public sealed class WorldSubgridColors
{
    [JsonProperty("col32_1")]
    public Color32Data Col32First { get; init; }

    [JsonProperty("col32_2")]
    public Color32Data Col32Second { get; init; }

    [JsonProperty("col32_3")]
    public Color32Data Col32Third { get; init; }
}
