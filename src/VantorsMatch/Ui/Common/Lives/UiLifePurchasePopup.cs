using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Lives;

/// <summary>The popup that refills lives for gold; true when lives were refilled.</summary>
[AssetKey("Ui/UiLifePurchasePopup")]
public sealed class UiLifePurchasePopup : UiDialogHandle<LifePurchasePopupView, LifePurchasePopupPresenter, bool>
{
}
