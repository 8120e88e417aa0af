namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>The challenge's board win dialog takes nothing.</summary>
public sealed record UiOstrelsChallengeSwitcherWinDialogParameters;
