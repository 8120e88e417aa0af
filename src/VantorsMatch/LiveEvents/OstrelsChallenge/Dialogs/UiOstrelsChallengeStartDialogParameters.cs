namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The start dialog takes nothing.</summary>
public sealed record UiOstrelsChallengeStartDialogParameters;
