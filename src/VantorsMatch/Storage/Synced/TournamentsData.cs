using SharedModel.Logging;

namespace VantorsMatch.Storage.Synced;

/// <summary>The synced part of the player's tournaments: the progress in each tournament entered.</summary>
/// <remarks>No value equality: a merge that builds a record always counts as a change.</remarks>
public sealed class TournamentsData
{
    public TournamentsData()
        : this(new Tournaments())
    {
    }

    public TournamentsData(Tournaments tournaments)
    {
        Tournaments = tournaments;
    }

    public Tournaments Tournaments { get; set; }

    /// <summary>
    /// The next level of the tournament; 1 for a tournament that has no saved progress, reported to the caller's
    /// logger (the record has none of its own).
    /// </summary>
    public int GetTournamentLevelOrdinal(Guid tournamentId, ILogger logger)
    {
        if (Tournaments.TryGetValue(tournamentId, out var saved))
        {
            return saved.LevelOrdinal;
        }

        logger.Error("No save data for tournament " + tournamentId);
        return TournamentSaveData.FIRST_LEVEL;
    }

    /// <summary>Enters the tournament at its first level, whatever progress it had.</summary>
    public void SetupTournamentData(Guid tournamentId) => Tournaments[tournamentId] = TournamentSaveData.Started();

    public void IncrementTournamentLevelOrdinal(Guid tournamentId) =>
        Change(tournamentId, saved => saved with { LevelOrdinal = saved.LevelOrdinal + 1 });

    public void ResetTournamentSaveData(Guid tournamentId) => Change(tournamentId, _ => TournamentSaveData.Started());

    public void SetRewardsClaimed(Guid tournamentId) => Change(tournamentId, saved => saved with { RewardsClaimed = true });

    public bool RewardsHasBeenClaimedForTournament(Guid tournamentId) =>
        Tournaments.TryGetValue(tournamentId, out var saved) && saved.RewardsClaimed;

    /// <summary>A new record over this record's own map: changes through either show in both.</summary>
    public TournamentsData AsImmutable() => new(Tournaments);

    // A tournament without saved progress is left alone.
    private void Change(Guid tournamentId, Func<TournamentSaveData, TournamentSaveData> change)
    {
        if (Tournaments.TryGetValue(tournamentId, out var saved))
        {
            Tournaments[tournamentId] = change(saved);
        }
    }
}
