using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>Offers the rewards won so far in exchange for the rest of the run: true claims (the reward is pending), false plays on.</summary>
[AssetKey("Ui/UiOstrelsChallengeClaimAndQuitDialog")]
public sealed class UiOstrelsChallengeClaimAndQuitDialog : UiDialogHandle<UiOstrelsChallengeClaimAndQuitDialogView, UiOstrelsChallengeClaimAndQuitDialogPresenter, bool>
{
}
