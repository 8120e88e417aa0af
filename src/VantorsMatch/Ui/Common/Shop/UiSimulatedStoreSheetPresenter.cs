/*
 * Connects the purchase sheet's view to its dialog handle: Start shows the product's localized
 * title and price, and a choice raised by the view closes the dialog with that choice as its
 * result.
 */
using Host.Container;
using VantorsMatch.Economy.Iap.Store;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Shop;

public sealed class UiSimulatedStoreSheetPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiSimulatedStoreSheet _handle;
    private readonly UiSimulatedStoreSheetView _view;
    private readonly StoreProduct _product;

    public UiSimulatedStoreSheetPresenter(UiSimulatedStoreSheet handle, UiSimulatedStoreSheetView view, StoreProduct product)
    {
        _handle = handle;
        _view = view;
        _product = product;
        view.OnChoice += OnChoice;
    }

    public void Start() => _view.SetProduct(_product.Metadata.LocalizedTitle, _product.Metadata.LocalizedPriceString);

    /// <summary>
    /// Undoes the subscription made in the constructor, so the view no longer calls this presenter.
    /// </summary>
    public void Dispose() => _view.OnChoice -= OnChoice;

    // The first answer counts.
    private void OnChoice(SimulatedStoreChoice choice) => _handle.CloseDialog(choice);
}
