/*
 * Supplies the picture and sentence of a consecutive-win mission from its entry in the generic
 * asset. The tournament service decides which of the entry's two sentences is used, while the
 * picture stays the same.
 */
using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.LiveEvents.Services.Tournaments;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>Wins in a row; a player in an end-of-content tournament reads of rounds.</summary>
public sealed class SwitcherConsecutiveWinMissionViewDataProvider : MissionViewDataProvider<SwitcherConsecutiveWinMission>
{
    private readonly SwitcherGenericMissionViewDataSo _asset;
    private readonly ITournamentService _tournaments;

    public SwitcherConsecutiveWinMissionViewDataProvider(SwitcherGenericMissionViewDataSo asset, ILocalizationService localization, ITournamentService tournaments)
        : base(localization)
    {
        _asset = asset;
        _tournaments = tournaments;
    }

    protected override MissionViewData GetViewData(SwitcherConsecutiveWinMission mission, int target)
    {
        var entry = _asset.Find(SwitcherMissionType.ConsecutiveWin)
            ?? throw new InvalidOperationException("Couldn't find sprite for switcher consecutive win mission!");
        // Asked on each call and not stored, so the wording follows the tournament state at that
        // moment; view data fetched earlier keeps its old text.
        var sentence = _tournaments.HasEnteredTournamentType(TournamentType.EndOfContent)
            ? entry.MissionLocalizedStringTournament
            : entry.MissionLocalizedString;
        // Both sentences receive the target as their one argument.
        return new MissionViewData(entry.Sprite, Text(sentence, target));
    }
}
