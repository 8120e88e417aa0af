namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>The players in the race's field.</summary>
public sealed record UiSkyTrialsFindingPlayersDialogParameters(int TotalPlayers);
