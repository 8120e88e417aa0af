using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>
/// A kind of daily mission in the mission pool, with the levels where it may be drawn, its weight in the draw and the
/// missions that may not be drawn on the same day. Design files name the excluded missions by name; loading links them.
/// </summary>
public abstract class MissionData
{
    [JsonProperty("name", Required = Required.Always)]
    public string Name { get; init; } = string.Empty;

    /// <summary>The lowest player level at which it may be drawn.</summary>
    [JsonProperty("unlocksAtLevel")]
    public int UnlocksAtLevel { get; init; } = 1;

    /// <summary>While the end-of-content feature is off, it is not drawn within this many levels of the last level.</summary>
    [JsonProperty("locksBeforeEocLevel")]
    public int LocksBeforeEocLevel { get; init; }

    [JsonProperty("weight")]
    public int Weight { get; init; }

    [JsonProperty("exclusiveWith")]
    public IReadOnlyList<string> ExclusiveWithNames { get; init; } = [];

    /// <summary>The missions named by <see cref="ExclusiveWithNames"/>, once linked.</summary>
    [JsonIgnore]
    public IReadOnlyList<MissionData> ExclusiveWith { get; set; } = [];

    /// <summary>The targets of which one is chosen; never empty.</summary>
    [JsonProperty("possibleValues")]
    public IReadOnlyList<int> PossibleValues { get; init; } = [];
}
