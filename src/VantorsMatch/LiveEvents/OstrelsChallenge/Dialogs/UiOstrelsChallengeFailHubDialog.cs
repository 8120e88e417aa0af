using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>Tells the player which stage ended the run; it answers nothing.</summary>
[AssetKey("Ui/UiOstrelsChallengeFailHubDialog")]
public sealed class UiOstrelsChallengeFailHubDialog : UiDialogHandle<UiOstrelsChallengeFailHubDialogView, UiOstrelsChallengeFailHubDialogPresenter>
{
}
