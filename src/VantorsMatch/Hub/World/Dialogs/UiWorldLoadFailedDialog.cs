using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>A world did not load: retry ends the dialog with true, close (staying in the world shown) with false.</summary>
[AssetKey("Ui/UiWorldLoadFailedDialog")]
public sealed class UiWorldLoadFailedDialog : UiDialogHandle<UiWorldLoadFailedDialogView, UiWorldLoadFailedDialogPresenter>
{
}
