/*
 * Gives tournament code fixed answers that do not depend on the ids or data passed in, with two
 * that a test can choose: the progression id, through the constructor, and whether a tournament
 * type was entered, through a property. Rewards handed out are collected in a list for the test to
 * read. Joining, claiming and resetting change nothing, so no call affects a later answer.
 */
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A tournament service that caches nothing and reaches no backend; its progression id is the test's.</summary>
public sealed class NoTournaments(int progressionId = -1) : ITournamentService
{
    /// <summary>
    /// Handlers are discarded on subscription, so code that waits for one of these events to move
    /// on will not be woken by this service.
    /// </summary>
    public event Action<TournamentType>? OnTournamentJoined
    {
        add { }
        remove { }
    }

    public event Action<Guid>? OnTournamentRewardsClaimed
    {
        add { }
        remove { }
    }

    public event Action<Guid, int>? OnPlayerRankUpdated
    {
        add { }
        remove { }
    }

    public event Action? OnCompetitionsCollectedFromBackend
    {
        add { }
        remove { }
    }

    public Guid CurrentTournamentId => Guid.Empty;

    /// <summary>
    /// Starts empty and is not consulted by the lookups below: a competition that a test puts here
    /// is still answered with null by GetLocalCompetition.
    /// </summary>
    public Dictionary<Guid, Competition> CachedCompetitionsDictionary { get; } = new();

    /// <summary>
    /// Holds the arguments of each HandoutRewards call in call order, repeats included.
    /// </summary>
    public List<TournamentLevelCompletedEventArgs> Booked { get; } = new();

    public void Initialize()
    {
    }

    public void ClaimRewards(Guid tournamentId)
    {
    }

    /// <summary>
    /// The task is already completed with null, so callers take their path for a join that gave no
    /// competition, and OnTournamentJoined is not raised.
    /// </summary>
    public Task<Competition?> JoinTournament(Competition competition, TournamentType tournamentType) => Task.FromResult<Competition?>(null);

    public Task GetAllTournamentData() => Task.CompletedTask;

    public Task UpdateScoreInBackendLeaderboard(Guid tournamentId, Guid leaderboardId, int score) => Task.CompletedTask;

    public Competition? GetStartedTournamentData(TournamentType tournamentType) => null;

    public int GetPlayerRank(Guid tournamentId) => 0;

    /// <summary>
    /// The ordinal stays 1 however many rounds are reported as cleared, because
    /// IncrementRoundsClearedInTournament keeps no count.
    /// </summary>
    public int GetNextTournamentLevelOrdinal(Guid tournamentId, TournamentsData tournamentsData) => 1;

    public int GetNextTournamentLevelOrdinal(TournamentType tournamentType, TournamentsData tournamentsData) => 1;

    /// <summary>
    /// Finished goes together with the zero remaining time below, so both answers describe a
    /// tournament that is over.
    /// </summary>
    public bool IsFinished(TournamentData tournamentData) => true;

    public TimeSpan GetRemainingTimeForTournament(TournamentData tournamentData) => TimeSpan.Zero;

    public bool HasEnteredTournament(string tournamentId) => false;

    /// <summary>Whether the player counts as in an end-of-content tournament.</summary>
    public bool EnteredEndOfContent { get; set; }

    /// <summary>
    /// The type is ignored: once the flag is set, the answer is true for every tournament type,
    /// while HasEnteredTournament stays false for every id.
    /// </summary>
    public bool HasEnteredTournamentType(TournamentType tournamentType) => EnteredEndOfContent;

    public void ReachedEndOfContent()
    {
    }

    public void EoCTournamentHasEnded(int rank, string tournamentId, int progressionId)
    {
    }

    public List<Competition> GetEndedTournaments() => [];

    public Task SetTournamentCollectedAsync(Competition competition) => Task.CompletedTask;

    public Competition? GetLocalCompetition(Guid tournamentId) => null;

    /// <summary>
    /// Gives -1 unless the test passed another id to the constructor.
    /// </summary>
    public int GetTournamentProgressionId() => progressionId;

    public void HandoutRewards(TournamentLevelCompletedEventArgs args) => Booked.Add(args);

    public void IncrementRoundsClearedInTournament(Guid tournamentId)
    {
    }

    public void ResetTournamentProgress(Guid tournamentId)
    {
    }
}
