using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>An RGBA colour of 8-bit components.</summary>
public readonly record struct Color32Data(
    [property: JsonProperty("r")] byte R,
    [property: JsonProperty("g")] byte G,
    [property: JsonProperty("b")] byte B,
    [property: JsonProperty("a")] byte A);
