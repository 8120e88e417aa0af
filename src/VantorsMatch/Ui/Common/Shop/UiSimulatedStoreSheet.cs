using VantorsMatch.Economy.Iap.Store;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The simulated store's purchase sheet: buy, decline the payment, or cancel.</summary>
[AssetKey("Ui/UiSimulatedStoreSheet")]
public sealed class UiSimulatedStoreSheet : UiDialogHandle<UiSimulatedStoreSheetView, UiSimulatedStoreSheetPresenter, SimulatedStoreChoice>
{
}
