using Host.Objects;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Ui.Common.Shop;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// The gold packs the extra-moves dialog sells in place: a looping carousel of the shop's packs while the store can be
/// reached, the purchase's sound and loader, and the carousel made again after a purchase, as packs that sell once go.
/// </summary>
public sealed class UiEgpGoldOffers : IDisposable
{
    public const int ITEMS_IN_CAROUSEL = 3;

    private readonly EventSubscriptions _subscriptions = new();
    private readonly UiEgpDialogView _view;
    private readonly IShopProductProvider _shopProductProvider;
    private readonly IUiShopPanelFactory _shopPanelFactory;
    private readonly IapEvents _iapEvents;
    private readonly IInternetReachabilityService _reachability;
    private readonly ILogger? _logger;
    private readonly List<GameObject> _egpOffers = new();
    private readonly List<IUiShopPanelPresenter> _shopPanelPresenters = new();
    private readonly Action<IapResult> _onPurchaseStatusUpdated;
    private readonly Action _onShowShopLoader;
    private readonly Action _onCloseShopLoader;
    private readonly Action _onPurchaseDialogClosed;
    private bool _disposed;

    public UiEgpGoldOffers(UiEgpDialogView view, IShopProductProvider shopProductProvider, IUiShopPanelFactory shopPanelFactory, IapEvents iapEvents,
        IInternetReachabilityService reachability, ILoggerFactory? loggerFactory = null)
    {
        _view = view ?? throw new ArgumentNullException(nameof(view));
        _shopProductProvider = shopProductProvider;
        _shopPanelFactory = shopPanelFactory;
        _iapEvents = iapEvents;
        _reachability = reachability;
        _logger = loggerFactory?.Create<UiEgpGoldOffers>();
        _onPurchaseStatusUpdated = _ => _view.PlayPurchaseSuccessSound();
        _onShowShopLoader = _view.ShowShopLoader;
        _onCloseShopLoader = _view.CloseShopLoader;
        _onPurchaseDialogClosed = () => RebuildOffersAsync().Forget(_logger is null ? null : _logger.Exception);
    }

    /// <summary>The carousel's pages, the looping copies at either end included.</summary>
    public IReadOnlyList<GameObject> EgpOffers => _egpOffers;

    /// <summary>Hears the store's purchases for as long as the dialog is open.</summary>
    public void Subscribe()
    {
        _subscriptions.Add(() => _iapEvents.OnPurchaseStatusUpdated += _onPurchaseStatusUpdated, () => _iapEvents.OnPurchaseStatusUpdated -= _onPurchaseStatusUpdated);
        _subscriptions.Add(() => _iapEvents.OnRequestShowShopLoader += _onShowShopLoader, () => _iapEvents.OnRequestShowShopLoader -= _onShowShopLoader);
        _subscriptions.Add(() => _iapEvents.OnRequestCloseShopLoader += _onCloseShopLoader, () => _iapEvents.OnRequestCloseShopLoader -= _onCloseShopLoader);
        _subscriptions.Add(() => _iapEvents.OnPurchaseSuccessfulDialogClosed += _onPurchaseDialogClosed, () => _iapEvents.OnPurchaseSuccessfulDialogClosed -= _onPurchaseDialogClosed);
    }

    public void Dispose()
    {
        _disposed = true;
        DisposeOffers();
        _subscriptions.Dispose();
    }

    /// <summary>Fills the carousel, or centres the dialog where there is nothing to sell.</summary>
    public void CreateOffers()
    {
        var products = _shopProductProvider.GetShopProducts(ShopProductFilter.Egp);
        if (!_reachability.IsInternetReachable() || products.Count == 0)
        {
            _view.MoveDialogToCentre();
            return;
        }
        var parent = _view.Transform;
        var fontSize = float.MaxValue;
        var made = 0;
        for (var i = 0; i < products.Count && made < ITEMS_IN_CAROUSEL; i++, made++)
        {
            var presenter = _shopPanelFactory.Create(products[i], ProductPanelType.EndGamePopUp, parent);
            fontSize = Math.Min(fontSize, presenter.GetView().GetIapButtonFontSize());
            _egpOffers.Add(presenter.GetView().GetPanelContainerGameObject());
            _shopPanelPresenters.Add(presenter);
        }
        _view.SetAllPanelsBuyButtonFontSize(fontSize);
        // The carousel loops: a copy of the first page after the last, and of the last before the first.
        var firstCopy = _shopPanelFactory.Create(products[0], ProductPanelType.EndGamePopUp, parent);
        _egpOffers.Add(firstCopy.GetView().GetPanelContainerGameObject());
        _shopPanelPresenters.Add(firstCopy);
        var lastCopy = _shopPanelFactory.Create(products[made - 1], ProductPanelType.EndGamePopUp, parent);
        _egpOffers.Insert(0, lastCopy.GetView().GetPanelContainerGameObject());
        _shopPanelPresenters.Add(lastCopy);
        _view.SetCarouselContent(_egpOffers);
    }

    // Offers that sell once are gone after their purchase.
    private async Task RebuildOffersAsync()
    {
        DisposeOffers();
        _view.RemoveCarouselContent();
        await HostTask.NextFrame();
        if (!_disposed)
        {
            CreateOffers();
        }
    }

    private void DisposeOffers()
    {
        foreach (var presenter in _shopPanelPresenters)
        {
            presenter.Dispose();
        }
        _shopPanelPresenters.Clear();
        _egpOffers.Clear();
    }
}
