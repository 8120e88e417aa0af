using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>Set piece ids with the keys of their models.</summary>
public sealed class SetPieceMap
{
    [JsonProperty("SetPieceMapDefs")]
    public IReadOnlyList<SetPieceMapDef> SetPieceMapDefs { get; init; } = [];
}
