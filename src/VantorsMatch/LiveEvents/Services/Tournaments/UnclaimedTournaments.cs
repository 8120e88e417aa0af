namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>Tournaments whose rewards wait to be claimed, by id; no flow of the client reads it.</summary>
public sealed class UnclaimedTournaments
{
    public List<string> TournamentIds { get; set; } = new();
}
