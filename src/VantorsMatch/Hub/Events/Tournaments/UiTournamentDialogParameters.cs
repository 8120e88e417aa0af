using VantorsMatch.LiveEvents.Services.Tournaments;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>The tournament the tournament dialog shows; without one (the debug console's opening) it shows its empty frame.</summary>
public sealed record UiTournamentDialogParameters(Competition? TournamentData);
