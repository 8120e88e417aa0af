/*
 * Passes a granted TournamentReward on to the tournament service as a level-completed event.
 * RewardClass names the type handled here, and Apply relies on it: the cast throws for a reward of
 * another class. Both ways of applying end in the same HandoutRewards call.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>Tournament points to the tournament service, with the ids the reward carries.</summary>
public sealed class TournamentRewardApplier : IRewardApplier
{
    private readonly ITournamentService _tournamentService;

    public TournamentRewardApplier(ITournamentService tournamentService)
    {
        _tournamentService = tournamentService;
    }

    public Type RewardClass => typeof(TournamentReward);

    public void Apply(IReward reward, GoldTransactionId transactionId)
    {
        var points = (TournamentReward)reward;
        _tournamentService.HandoutRewards(new TournamentLevelCompletedEventArgs(points.TournamentId, points.LeaderboardId, points));
    }

    /// <summary>
    /// The level data and round id are dropped, as the reward itself carries the tournament and
    /// leaderboard ids.
    /// </summary>
    public void ApplyFromSwitcher(IReward reward, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId) =>
        Apply(reward, transactionId);
}
