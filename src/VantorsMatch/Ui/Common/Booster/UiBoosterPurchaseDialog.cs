using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>Sells a pack of one booster for gold; it closes without a result.</summary>
[AssetKey("Ui/UiBoosterPurchaseDialog")]
public sealed class UiBoosterPurchaseDialog : UiDialogHandle<UiBoosterPurchaseDialogView, UiBoosterPurchaseDialogPresenter, bool>
{
}
