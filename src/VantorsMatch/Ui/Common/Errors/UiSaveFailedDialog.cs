using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Errors;

/// <summary>The player's progress cannot be saved, and why; OK and close both close it and the game goes on.</summary>
[AssetKey("Ui/UiSaveFailedDialog")]
public sealed class UiSaveFailedDialog : UiDialogHandle<UiSaveFailedDialogView, UiSaveFailedDialogPresenter>
{
}
