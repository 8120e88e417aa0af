namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The stage that was lost, 1 to 3.</summary>
public sealed record UiOstrelsChallengeFailHubDialogParameters
{
    public int StageNumber { get; set; }
}
