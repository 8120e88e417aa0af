using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.LiveEvents;

/// <summary>
/// The end-of-content tournaments: the last known copy of the player's tournaments, joining one, the points of each
/// won tournament level, and the collection of the placement rewards. The backend is the authority; failures of it
/// are logged, never thrown.
/// </summary>
public interface ITournamentService : IEndOfContentPlace
{
    // A player in the started tournament plays its progression toward its next level; asking for the started one makes
    // it the current tournament, as it always did for the wallet's tracking.
    (int ProgressionId, int LevelOrdinal)? IEndOfContentPlace.EnteredEndOfContentLevel(IPlayerDataService playerDataService)
    {
        var started = GetStartedTournamentData(TournamentType.EndOfContent);
        return started != null && HasEnteredTournament(started.Tournament.TournamentId.ToString("D"))
            ? (started.Tournament.TournamentProgressionId, GetNextTournamentLevelOrdinal(started.Tournament.TournamentId, playerDataService.GetTournamentsData()))
            : null;
    }

    event Action<TournamentType>? OnTournamentJoined;

    event Action<Guid>? OnTournamentRewardsClaimed;

    /// <summary>Arguments: the tournament, the local player's rank.</summary>
    event Action<Guid, int>? OnPlayerRankUpdated;

    event Action? OnCompetitionsCollectedFromBackend;

    /// <summary>The tournament last picked by type; all zeros until then.</summary>
    Guid CurrentTournamentId { get; }

    /// <summary>The live cache by tournament id, not a copy.</summary>
    Dictionary<Guid, Competition> CachedCompetitionsDictionary { get; }

    /// <summary>Starts loading the stored cache and returns at once.</summary>
    void Initialize();

    void ClaimRewards(Guid tournamentId);

    /// <summary>The competition, now with the player's leaderboard; null when the backend did not place the player.</summary>
    Task<Competition?> JoinTournament(Competition competition, TournamentType tournamentType);

    /// <summary>Fetches the player's tournaments and makes them the cache; a failure keeps the cache.</summary>
    Task GetAllTournamentData();

    /// <summary>Posts the player's total; nothing is retried.</summary>
    Task UpdateScoreInBackendLeaderboard(Guid tournamentId, Guid leaderboardId, int score);

    /// <summary>The first cached competition of the type that has started; it becomes the current tournament.</summary>
    Competition? GetStartedTournamentData(TournamentType tournamentType);

    /// <summary>The local player's rank in the tournament's leaderboard; 0 without one.</summary>
    int GetPlayerRank(Guid tournamentId);

    int GetNextTournamentLevelOrdinal(Guid tournamentId, TournamentsData tournamentsData);

    int GetNextTournamentLevelOrdinal(TournamentType tournamentType, TournamentsData tournamentsData);

    /// <summary>The end has passed (an end of 0 has).</summary>
    bool IsFinished(TournamentData tournamentData);

    /// <summary>Negative after the end.</summary>
    TimeSpan GetRemainingTimeForTournament(TournamentData tournamentData);

    /// <summary>The synced progress has the tournament, its id compared as lower-case text exactly.</summary>
    bool HasEnteredTournament(string tournamentId);

    /// <summary>The first cached competition of the type, started or not, has a leaderboard.</summary>
    bool HasEnteredTournamentType(TournamentType tournamentType);

    void ReachedEndOfContent();

    void EoCTournamentHasEnded(int rank, string tournamentId, int progressionId);

    /// <summary>The ended, joined, unclaimed competitions; claimed ones are reported collected again and dropped.</summary>
    List<Competition> GetEndedTournaments();

    Task SetTournamentCollectedAsync(Competition competition);

    Competition? GetLocalCompetition(Guid tournamentId);

    /// <summary>The progression of the current tournament; -1 when it is not cached.</summary>
    int GetTournamentProgressionId();

    /// <summary>Books a won tournament level: its points on the total, the total posted, the next level.</summary>
    void HandoutRewards(TournamentLevelCompletedEventArgs args);

    void IncrementRoundsClearedInTournament(Guid tournamentId);

    void ResetTournamentProgress(Guid tournamentId);
}
