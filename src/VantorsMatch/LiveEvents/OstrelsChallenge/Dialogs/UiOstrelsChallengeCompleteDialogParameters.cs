namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The complete dialog takes nothing.</summary>
public sealed record UiOstrelsChallengeCompleteDialogParameters;
