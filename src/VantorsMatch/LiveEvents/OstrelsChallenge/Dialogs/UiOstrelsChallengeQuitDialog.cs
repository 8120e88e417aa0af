using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>Asks before a run without a won stage is given up: true quits the run, false stays.</summary>
[AssetKey("Ui/UiOstrelsChallengeQuitDialog")]
public sealed class UiOstrelsChallengeQuitDialog : UiDialogHandle<UiOstrelsChallengeQuitDialogView, UiOstrelsChallengeQuitDialogPresenter, bool>
{
}
