namespace VantorsMatch.Economy.Design.Tournaments;

/// <summary>
/// The running scores of tournaments by id, each with the last increment that was added, held in memory by the
/// tournament service. An id must be initialised before it is read or added to.
/// </summary>
public sealed class TournamentScoreData
{
    private readonly Dictionary<Guid, (int Score, int LastIncrement)> _scores = new();

    /// <summary>Leaves a tournament already present as it is.</summary>
    public void InitializeTournament(Guid tournamentId, int startingScore) => _scores.TryAdd(tournamentId, (startingScore, 0));

    public void AddTournamentScore(Guid tournamentId, int increment)
    {
        var (score, _) = _scores[tournamentId];
        _scores[tournamentId] = (score + increment, increment);
    }

    public int GetTournamentScore(Guid tournamentId) => _scores[tournamentId].Score;

    /// <summary>The last increment; with <paramref name="remove"/>, it reads 0 afterwards.</summary>
    public int GetTournamentLastScoreUpdate(Guid tournamentId, bool remove)
    {
        var (score, last) = _scores[tournamentId];
        if (remove)
        {
            _scores[tournamentId] = (score, 0);
        }
        return last;
    }
}
