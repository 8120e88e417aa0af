using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Design.Missions;

/// <summary>A view-data asset of the mission kinds; its texts are linked to the string tables when the design data load.</summary>
public interface IMissionViewDataAsset
{
    /// <summary>Every text reference of the asset, labelled for the load's errors.</summary>
    IEnumerable<(string Label, LocalizedStringReference Reference)> Strings();
}
