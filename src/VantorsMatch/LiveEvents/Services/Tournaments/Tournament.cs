namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>The backend's own view of a tournament; no flow of the client sends or reads it.</summary>
public class Tournament
{
    public Tournament(TournamentType type)
    {
        Type = type;
        TournamentId = Guid.NewGuid();
    }

    public Guid TournamentId { get; set; }

    public TournamentType Type { get; set; }

    public string? Name { get; set; }

    public string? Version { get; set; }

    public string? Start { get; set; }

    public string? End { get; set; }
}
