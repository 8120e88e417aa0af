using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.LiveEvents;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>The tournament dialog's status panel: once finished, the rank with its claim text; before, the time left. One per dialog scope.</summary>
public sealed class TournamentStatus
{
    private readonly UiTournamentDialogView _view;
    private readonly ITournamentService _tournaments;
    private readonly ITournamentSo _tournamentSo;
    private readonly TimeStringService _timeStrings;
    private readonly ILocalizationService _localization;

    public TournamentStatus(UiTournamentDialogView view, ITournamentService tournaments, ITournamentSo tournamentSo, TimeStringService timeStrings,
        ILocalizationService localization)
    {
        _view = view;
        _tournaments = tournaments;
        _tournamentSo = tournamentSo;
        _timeStrings = timeStrings;
        _localization = localization;
    }

    /// <summary>Shows the finished panel or the time left, both in the player's language; true when the tournament has finished.</summary>
    public bool Show(Competition competition)
    {
        ArgumentNullException.ThrowIfNull(competition);
        var tournament = competition.Tournament;
        var finished = _tournaments.IsFinished(tournament);
        if (finished)
        {
            var rank = _tournaments.GetPlayerRank(tournament.TournamentId);
            // The claim's own joiner table decides the text, so "claim rewards" never stands over an empty placement.
            var early = competition.Leaderboard?.LocalPlayer() is { } local && tournament.IsPlayerEarlyJoiner(local);
            var key = HasRewards(_tournamentSo.GetReward(early, rank)) ? LocalizedStringType.ClaimRewardsText : LocalizedStringType.Continue;
            _view.SetTournamentFinished(rank, _localization.GetString(LocalizationTableType.LocalizedStrings, key));
        }
        else
        {
            _view.SetTournamentInProgress(_timeStrings.GetTimeAsLocalizedStringEventFormat(_tournaments.GetRemainingTimeForTournament(tournament), true));
        }
        return finished;
    }

    private static bool HasRewards(ITournamentRewardData? reward) => reward != null && reward.Rewards.GetRewards().Count > 0;
}
