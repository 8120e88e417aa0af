using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Design.Missions;

public sealed class SwitcherGenericMissionToVisual
{
    [JsonProperty("sprite", Required = Required.Always)]
    public string Sprite { get; init; } = string.Empty;

    [JsonProperty("missionType", Required = Required.Always)]
    public SwitcherMissionType MissionType { get; init; }

    /// <summary>The sentence, with the target as {0}.</summary>
    [JsonProperty("missionLocalizedString", Required = Required.Always)]
    public LocalizedStringReference MissionLocalizedString { get; init; } = new();

    /// <summary>The sentence while the player is in an end-of-content tournament.</summary>
    [JsonProperty("missionLocalizedStringTournament", Required = Required.Always)]
    public LocalizedStringReference MissionLocalizedStringTournament { get; init; } = new();
}
