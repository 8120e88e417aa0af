namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>A tournament as asked of the backend; no flow of the client sends it.</summary>
public sealed class TournamentRequest : Tournament
{
    public TournamentRequest(TournamentType type)
        : base(type)
    {
    }
}
