using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The claimed challenge: the time until the next one; it answers nothing.</summary>
[AssetKey("Ui/UiOstrelsChallengeCompleteDialog")]
public sealed class UiOstrelsChallengeCompleteDialog : UiDialogHandle<UiOstrelsChallengeCompleteDialogView, UiOstrelsChallengeCompleteDialogPresenter>
{
}
