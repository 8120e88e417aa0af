/*
 * Supplies the picture and sentence of a combine-specials mission from the generic asset, which
 * holds entries by mission type. The base class casts the mission and passes its progress maximum
 * as the target.
 */
using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.LiveEvents.Missions;

public sealed class SwitcherCombineSpecialsMissionViewDataProvider : MissionViewDataProvider<SwitcherCombineSpecialsMission>
{
    private readonly SwitcherGenericMissionViewDataSo _asset;

    public SwitcherCombineSpecialsMissionViewDataProvider(SwitcherGenericMissionViewDataSo asset, ILocalizationService localization)
        : base(localization)
    {
        _asset = asset;
    }

    protected override MissionViewData GetViewData(SwitcherCombineSpecialsMission mission, int target)
    {
        // A missing entry throws here, so a gap in the asset never yields a card without a
        // picture.
        var entry = _asset.Find(SwitcherMissionType.CombineSpecials)
            ?? throw new InvalidOperationException("Couldn't find sprite for switcher combine specials mission!");
        return new MissionViewData(entry.Sprite, Text(entry.MissionLocalizedString, target));
    }
}
