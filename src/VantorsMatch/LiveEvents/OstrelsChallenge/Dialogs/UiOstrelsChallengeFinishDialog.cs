using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The failed challenge: the time until the next one; it answers nothing.</summary>
[AssetKey("Ui/UiOstrelsChallengeFinishDialog")]
public sealed class UiOstrelsChallengeFinishDialog : UiDialogHandle<UiOstrelsChallengeFinishDialogView, UiOstrelsChallengeFinishDialogPresenter>
{
}
