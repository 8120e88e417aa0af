namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>The backend's answer to the list of the player's tournaments.</summary>
public sealed class AllTournamentsForPlayer
{
    public List<Competition> Competitions { get; set; } = new();
}
