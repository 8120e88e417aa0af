/*
 * Names the one tournament kind, which is also the default value.
 */
namespace VantorsMatch.LiveEvents.Services.Tournaments;

public enum TournamentType
{
    EndOfContent = 0,
}
