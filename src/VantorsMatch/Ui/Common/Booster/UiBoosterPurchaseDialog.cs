using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>Sells boosters for gold; its drawn dialog comes with the shop.</summary>
[AssetKey("Ui/UiBoosterPurchaseDialog")]
public sealed class UiBoosterPurchaseDialog : UiDialogHandle<bool>
{
}
