/*
 * Newtonsoft.Json fills one table entry from these properties and throws when the goal type or the
 * picture is missing or null.
 */
using Newtonsoft.Json;

namespace VantorsMatch.Economy.Objectives;

public sealed class UiSwitcherLevelObjectiveSettings : IUiSwitcherLevelObjectiveSettings
{
    /// <summary>A label for designers.</summary>
    [JsonProperty("name")]
    public string Name { get; init; } = string.Empty;

    [JsonProperty("ObjectiveType", Required = Required.Always)]
    public SwitcherLevelObjectiveType ObjectiveType { get; init; }

    [JsonProperty("Sprite", Required = Required.Always)]
    public string Sprite { get; init; } = string.Empty;

    /// <summary>
    /// Optional: an entry without it gets 0.
    /// </summary>
    [JsonProperty("Delay")]
    public float Delay { get; init; }
}
