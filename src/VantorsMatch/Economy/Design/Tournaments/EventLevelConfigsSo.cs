using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Tournaments;

/// <summary>
/// The level lists of end-of-content tournaments, and the one played when a tournament names no known list. The design
/// file names the lists, which live in their own file; loading links them.
/// </summary>
public sealed class EventLevelConfigsSo
{
    [JsonProperty("endOfContentLevelsSos", Required = Required.Always)]
    public IReadOnlyList<string> EndOfContentLevelsNames { get; init; } = [];

    [JsonProperty("defaultEndOfContentLevels", Required = Required.Always)]
    public string DefaultEndOfContentLevelsName { get; init; } = string.Empty;

    [JsonIgnore]
    public IReadOnlyList<EndOfContentLevelsSo> EndOfContentLevelsSos { get; set; } = [];

    [JsonIgnore]
    public EndOfContentLevelsSo DefaultEndOfContentLevels { get; set; } = new();
}
