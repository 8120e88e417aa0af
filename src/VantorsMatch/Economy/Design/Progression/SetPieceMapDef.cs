using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>A set piece id with the key of its model.</summary>
public sealed class SetPieceMapDef
{
    [JsonProperty("Id")]
    public string Id { get; init; } = string.Empty;

    [JsonProperty("ModelReference")]
    public string? ModelReference { get; init; }
}
