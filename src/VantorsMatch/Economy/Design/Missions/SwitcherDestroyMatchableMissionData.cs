using Newtonsoft.Json;
using SharedModel.Switcher;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>Clear a number of tiles of one colour, chosen among the allowed ones.</summary>
public sealed class SwitcherDestroyMatchableMissionData : MissionData
{
    public SwitcherDestroyMatchableMissionData()
    {
        PossibleValues = [25, 50];
    }

    /// <summary>Never empty.</summary>
    [JsonProperty("allowedColors", Required = Required.Always)]
    public IReadOnlyList<SwitcherColor> AllowedColors { get; init; } = [];
}
