namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>When a new run may start, in Unix seconds.</summary>
public sealed record UiSkyTrialsFailDialogParameters(long NextEventTime);
