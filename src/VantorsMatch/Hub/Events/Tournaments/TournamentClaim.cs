using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.LiveEvents;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using Host.Tasks;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>
/// The tournament dialog's claim: it pays the placement from a leaderboard sent after the tournament's end, marks it
/// claimed and closes the dialog with what it paid. One per dialog scope.
/// </summary>
public sealed class TournamentClaim
{
    private readonly UiTournamentDialog _handle;
    private readonly UiTournamentDialogView _view;
    private readonly ITournamentService _tournaments;
    private readonly ITournamentSo _tournamentSo;
    private readonly IRewardsApplier _rewards;
    private readonly UiTournamentDialogParameters _parameters;
    private readonly ILogger _logger;
    private readonly Action _onClaim;
    private bool _claiming;

    public TournamentClaim(UiTournamentDialog handle, UiTournamentDialogView view, ITournamentService tournaments, ITournamentSo tournamentSo,
        IRewardsApplier rewards, UiTournamentDialogParameters parameters, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _handle = handle;
        _view = view;
        _tournaments = tournaments;
        _tournamentSo = tournamentSo;
        _rewards = rewards;
        _parameters = parameters;
        _logger = loggerFactory.Create(this);
        _onClaim = () => ClaimRewards().Forget(_logger.Exception);
    }

    /// <summary>The claim's flow once pressed, for whoever must wait for it.</summary>
    public Task? Claiming { get; private set; }

    public void Attach() => _view.OnClaimRewardsTapped += _onClaim;

    public void Detach() => _view.OnClaimRewardsTapped -= _onClaim;

    private Task ClaimRewards()
    {
        // One claim at a time; one that had to wait for the final leaderboard may be pressed again.
        if (_claiming)
        {
            return Claiming ?? Task.CompletedTask;
        }
        _claiming = true;
        return Claiming = ClaimFlowAsync();
    }

    private async Task ClaimFlowAsync()
    {
        var competition = _parameters.TournamentData;
        if (competition?.Leaderboard == null)
        {
            _claiming = false;
            return;
        }
        _view.SetClaimInteractable(false);
        var tournament = competition.Tournament;
        // Placements are final only in a leaderboard sent after the end: an older one is fetched again first.
        if (competition.FetchedAtSeconds < tournament.End)
        {
            await _tournaments.GetAllTournamentData();
            if (_tournaments.CachedCompetitionsDictionary.TryGetValue(tournament.TournamentId, out var fresh) && fresh.FetchedAtSeconds >= tournament.End
                && fresh.Leaderboard != null)
            {
                competition = fresh;
            }
            else
            {
                _logger.Warn("[EOC] the final leaderboard could not be fetched; the claim waits");
                _view.SetClaimInteractable(true);
                _claiming = false;
                return;
            }
        }
        var leaderboard = competition.Leaderboard!;
        var local = leaderboard.LocalPlayer();
        var rank = leaderboard.GetLocalPlayerRank();
        var early = local != null && competition.Tournament.IsPlayerEarlyJoiner(local);
        var reward = _tournamentSo.GetReward(early, rank);
        var result = new TournamentClaimResult(false, null!);
        if (reward != null && reward.Rewards.GetRewards() is { Count: > 0 } rewards)
        {
            _rewards.HandleRewards(rewards, GoldTransactionId.EocTournamentReward);
            result = new TournamentClaimResult(true, rewards);
        }
        _tournaments.ClaimRewards(tournament.TournamentId);
        _handle.CloseDialog(result);
        await _tournaments.SetTournamentCollectedAsync(competition);
    }
}
