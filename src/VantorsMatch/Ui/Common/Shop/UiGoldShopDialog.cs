using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The gold shop; its parameters say where it was asked for.</summary>
[AssetKey("Ui/Ui_GoldShopDialog")]
public sealed class UiGoldShopDialog : UiDialogHandle<UiGoldShopDialogView, UiGoldShopDialogPresenter, bool>
{
}
