using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>The pictures and sentences of the consecutive-wins and combine-specials missions.</summary>
public sealed class SwitcherGenericMissionViewDataSo : IMissionViewDataAsset
{
    [JsonProperty("list", Required = Required.Always)]
    public IReadOnlyList<SwitcherGenericMissionToVisual> List { get; init; } = [];

    /// <summary>The first entry of the kind, or none.</summary>
    public SwitcherGenericMissionToVisual? Find(SwitcherMissionType missionType) => List.FirstOrDefault(entry => entry.MissionType == missionType);

    public IEnumerable<(string Label, LocalizedStringReference Reference)> Strings() =>
        List.SelectMany(entry => new[] { (entry.MissionType + " missionLocalizedString", entry.MissionLocalizedString), (entry.MissionType + " missionLocalizedStringTournament", entry.MissionLocalizedStringTournament) });
}
