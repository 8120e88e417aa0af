namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The quit dialog takes nothing.</summary>
public sealed record UiOstrelsChallengeQuitDialogParameters;
