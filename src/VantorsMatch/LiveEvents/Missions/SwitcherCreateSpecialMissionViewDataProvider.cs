/*
 * Supplies the picture and sentence of a create-special mission. The picture comes from the
 * asset's list by special type, the sentence from the asset's own fields.
 */
using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.LiveEvents.Missions;

public sealed class SwitcherCreateSpecialMissionViewDataProvider : MissionViewDataProvider<SwitcherCreateSpecialMission>
{
    private readonly SwitcherCreateSpecialMissionViewDataSo _asset;

    public SwitcherCreateSpecialMissionViewDataProvider(SwitcherCreateSpecialMissionViewDataSo asset, ILocalizationService localization)
        : base(localization)
    {
        _asset = asset;
    }

    protected override MissionViewData GetViewData(SwitcherCreateSpecialMission mission, int target)
    {
        // The first match wins if a type is listed twice. This runs before the sentence is chosen,
        // so a type without a picture throws even though the switch below has a fallback.
        var entry = _asset.List.FirstOrDefault(visual => visual.SpecialType == mission.SpecialType)
            ?? throw new InvalidOperationException("Couldn't find the special " + mission.SpecialType);
        // A type not named here reads as any special. For example, Bomb with a target of 3 takes
        // the bomb sentence, filled with 3.
        var sentence = mission.SpecialType switch
        {
            SwitcherSpecialType.AnyLiner => _asset.LinerLocalizedString,
            SwitcherSpecialType.Bomb => _asset.BombLocalizedString,
            SwitcherSpecialType.Pyramid => _asset.TrigonLocalizedString,
            SwitcherSpecialType.Vantors => _asset.VantorsLocalizedString,
            _ => _asset.AnySpecialLocalizedString,
        };
        return new MissionViewData(entry.Sprite, Text(sentence, target));
    }

}
