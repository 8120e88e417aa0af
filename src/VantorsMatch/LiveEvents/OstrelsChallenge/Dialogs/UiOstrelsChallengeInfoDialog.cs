using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>Explains the challenge and the level it opens at; it answers nothing.</summary>
[AssetKey("Ui/UiOstrelsChallengeInfoDialog")]
public sealed class UiOstrelsChallengeInfoDialog : UiDialogHandle<UiOstrelsChallengeInfoDialogView, UiOstrelsChallengeInfoDialogPresenter>
{
}
