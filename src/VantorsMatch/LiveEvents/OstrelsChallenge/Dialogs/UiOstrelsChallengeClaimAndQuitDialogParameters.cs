namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The claim-and-quit dialog takes nothing.</summary>
public sealed record UiOstrelsChallengeClaimAndQuitDialogParameters;
