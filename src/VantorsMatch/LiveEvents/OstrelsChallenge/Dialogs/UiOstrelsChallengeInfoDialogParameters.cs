namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The info dialog takes nothing.</summary>
public sealed record UiOstrelsChallengeInfoDialogParameters;
