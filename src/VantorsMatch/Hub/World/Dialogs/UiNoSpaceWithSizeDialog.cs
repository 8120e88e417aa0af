using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>Tells the player there is no space of the piece's size; either button dismisses it.</summary>
[AssetKey("Ui/UiNoSpaceWithSizeDialog")]
public sealed class UiNoSpaceWithSizeDialog : UiDialogHandle<UiNoSpaceWithSizeDialogView, UiNoSpaceWithSizeDialogPresenter>
{
}
