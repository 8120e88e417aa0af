using VantorsMatch.LiveEvents.Services.Tournaments;

namespace VantorsMatch.Hub.Events;

/// <summary>The tournament the tournament dialog shows.</summary>
public sealed record UiTournamentDialogParameters(Competition TournamentData);
