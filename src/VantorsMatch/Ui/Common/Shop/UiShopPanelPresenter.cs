/*
 * Passes the time left on a product to its panel. Init registers a callback with the
 * PeriodicUpdater, each call computes the seconds anew from the time provider, and Dispose takes
 * the callback off again.
 */
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>Drives a panel's countdown once a second while its product is time-limited.</summary>
public sealed class UiShopPanelPresenter : IUiShopPanelPresenter
{
    private readonly IShopProduct _product;
    private readonly IUiShopPanelView _view;
    private readonly ITimeProvider _timeProvider;
    private readonly PeriodicUpdater _periodicUpdater;
    /// <summary>
    /// Kept in a field so that Add and Remove are given the same delegate.
    /// </summary>
    private readonly Action _onPeriodicUpdate;

    public UiShopPanelPresenter(IShopProduct product, IUiShopPanelView view, ITimeProvider timeProvider, PeriodicUpdater periodicUpdater)
    {
        _product = product;
        _view = view;
        _timeProvider = timeProvider;
        _periodicUpdater = periodicUpdater;
        _onPeriodicUpdate = OnPeriodicUpdate;
    }

    public void Init()
    {
        // An end time of zero or less means no countdown: nothing is registered and SetSecondsLeft
        // is not called.
        if (_product.TimeLimitedEndTime > 0)
        {
            _periodicUpdater.Add(_onPeriodicUpdate, invokeOnAdd: true);
        }
    }

    public IUiShopPanelView GetView() => _view;

    public void Dispose() => _periodicUpdater.Remove(_onPeriodicUpdate);

    /// <summary>
    /// With an end time of 1000 and a clock at 940 the view gets 60; past the end the value goes
    /// negative and is passed on as it is.
    /// </summary>
    private void OnPeriodicUpdate() => _view.SetSecondsLeft(_product.TimeLimitedEndTime - _timeProvider.UnixTimestampUtc);
}
