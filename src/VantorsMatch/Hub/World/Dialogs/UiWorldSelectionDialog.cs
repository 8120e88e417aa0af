using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>A list of the worlds; choosing one closes the list and travels there.</summary>
[AssetKey("Ui/UiWorldSelectionDialog")]
public sealed class UiWorldSelectionDialog : UiDialogHandle<UiWorldSelectionDialogView, UiWorldSelectionDialogPresenter>
{
}
