namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The finish dialog takes nothing.</summary>
public sealed record UiOstrelsChallengeFinishDialogParameters;
