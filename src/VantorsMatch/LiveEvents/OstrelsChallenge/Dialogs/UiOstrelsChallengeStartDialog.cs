using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>Asks the player to take the challenge on: true starts the run.</summary>
[AssetKey("Ui/UiOstrelsChallengeStartDialog")]
public sealed class UiOstrelsChallengeStartDialog : UiDialogHandle<UiOstrelsChallengeStartDialogView, UiOstrelsChallengeStartDialogPresenter>
{
}
