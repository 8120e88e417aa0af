/*
 * Supplies the picture and sentence of a destroy-matchable mission, looking up the mission's
 * colour in the asset's list for both the sprite and the colour's name.
 */
using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>One sentence for every colour, the colour's own name filling it.</summary>
public sealed class SwitcherDestroyMatchableMissionViewDataProvider : MissionViewDataProvider<SwitcherDestroyMatchableMission>
{
    private readonly SwitcherDestroyMatchableMissionViewDataSo _asset;

    public SwitcherDestroyMatchableMissionViewDataProvider(SwitcherDestroyMatchableMissionViewDataSo asset, ILocalizationService localization)
        : base(localization)
    {
        _asset = asset;
    }

    protected override MissionViewData GetViewData(SwitcherDestroyMatchableMission mission, int target)
    {
        var entry = _asset.ColorToSpriteList.FirstOrDefault(visual => visual.Color == mission.Color)
            ?? throw new InvalidOperationException("Missing sprite for color: " + mission.Color);
        // The inner call resolves the colour's name first, and the outer one puts it into the
        // shared sentence. The target is the first argument and the name the second, so the string
        // table's placeholders must keep that order.
        return new MissionViewData(entry.Sprite, Text(_asset.LocalizedString, target, Text(entry.LocalizedString)));
    }
}
