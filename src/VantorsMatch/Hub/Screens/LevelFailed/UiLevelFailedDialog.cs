using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens.LevelFailed;

/// <summary>The dialog after a lost level: true after a retry that found a life, false after close.</summary>
[AssetKey("Ui/UiLevelFailedDialog")]
public sealed class UiLevelFailedDialog : UiDialogHandle<UiLevelFailedDialogView, UiLevelFailedDialogPresenter, bool>
{
}
