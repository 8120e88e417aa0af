using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>Confirms buying a set piece at its price; true buys.</summary>
[AssetKey("Ui/UiWorldBuyItemDialog")]
public sealed class UiWorldBuyItemDialog : UiDialogHandle<UiWorldBuyItemDialogView, UiWorldBuyItemDialogPresenter>
{
}
