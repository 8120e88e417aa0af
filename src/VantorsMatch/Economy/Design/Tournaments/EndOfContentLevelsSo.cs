using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Tournaments;

/// <summary>A named list of the levels an end-of-content tournament plays, one per round, repeating.</summary>
public sealed class EndOfContentLevelsSo
{
    /// <summary>The asset name a tournament's level configuration names.</summary>
    [JsonProperty("name", Required = Required.Always)]
    public string Name { get; init; } = string.Empty;

    [JsonProperty("levelIdList", Required = Required.Always)]
    public LevelIdList LevelIdList { get; init; } = new();
}
