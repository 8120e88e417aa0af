using SharedModel.DailyMissions;
using SharedModel.Levels;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.LiveEvents.Services.Tournaments;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>
/// Won levels: the next level, or a number of them; a hard target reads as one hard level whatever its count (only
/// the picture tells Hard from SuperHard). A player in an end-of-content tournament reads of rounds.
/// </summary>
public sealed class SwitcherCompleteLevelMissionViewDataProvider : MissionViewDataProvider<SwitcherCompleteLevelMission>
{
    private readonly SwitcherCompleteLevelMissionViewDataSo _asset;
    private readonly ITournamentService _tournaments;

    public SwitcherCompleteLevelMissionViewDataProvider(SwitcherCompleteLevelMissionViewDataSo asset, ILocalizationService localization, ITournamentService tournaments)
        : base(localization)
    {
        _asset = asset;
        _tournaments = tournaments;
    }

    protected override MissionViewData GetViewData(SwitcherCompleteLevelMission mission, int target)
    {
        var entry = _asset.List.FirstOrDefault(visual => visual.Difficulty == mission.TargetDifficulty)
            ?? throw new InvalidOperationException("Couldn't find the difficulty!");
        var rounds = _tournaments.HasEnteredTournamentType(TournamentType.EndOfContent);
        var text = mission.TargetDifficulty switch
        {
            SwitcherLevelDifficulty.Hard or SwitcherLevelDifficulty.SuperHard =>
                Text(rounds ? _asset.SuperHardRoundLocalizedString : _asset.SuperHardLevelLocalizedString),
            _ when target == 1 => Text(rounds ? _asset.NextRoundLocalizedString : _asset.NextLevelLocalizedString),
            _ => Text(rounds ? _asset.NRoundsLocalizedString : _asset.NLevelsLocalizedString, target),
        };
        return new MissionViewData(entry.Sprite, text);
    }

}
