using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>Confirms removing a piece, or putting one where another stands; true goes ahead.</summary>
[AssetKey("Ui/UiWorldRemoveItemDialog")]
public sealed class UiWorldRemoveItemDialog : UiDialogHandle<UiWorldRemoveItemDialogView, UiWorldRemoveItemDialogPresenter>
{
}
