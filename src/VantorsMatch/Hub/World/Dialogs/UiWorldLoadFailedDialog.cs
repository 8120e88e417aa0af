using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>A world did not load: retry ends the dialog with true, going back to the last world that loaded with false.</summary>
[AssetKey("Ui/UiWorldLoadFailedDialog")]
public sealed class UiWorldLoadFailedDialog : UiDialogHandle<UiWorldLoadFailedDialogView, UiWorldLoadFailedDialogPresenter>
{
}
