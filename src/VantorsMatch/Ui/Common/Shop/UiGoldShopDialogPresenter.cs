/*
 * Runs the gold shop dialog from opening to closing, between the wallet, the product provider, the
 * purchase events and the view. The constructor stores what it is given and initializes the view;
 * Start then builds a panel per product, subscribes to events and slides the viewport in. From
 * there events drive it: wallet changes refresh the counter, loader requests go straight to the
 * view, and both the close button and the end of a successful purchase lead to CloseShop. The
 * panel presenters belong to this class, which disposes them on closing, on rebuilding and on its
 * own disposal.
 */
using Host.Container;
using Host.Tasks;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>
/// Fills the gold shop with the mini shop's panels, keeps its gold counter and loader up to date, and closes it when
/// the player does or once a successful purchase's result dialog has closed.
/// </summary>
public sealed class UiGoldShopDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiGoldShopDialog _handle;
    private readonly UiGoldShopDialogView _view;
    private readonly EntryPoint _entryPoint;
    private readonly IapEvents _iapEvents;
    private readonly IPlayerWalletService _wallet;
    private readonly IUiShopPanelFactory _panelFactory;
    private readonly IShopProductProvider _productProvider;
    private readonly ITimeProvider _timeProvider;
    private readonly TopBarService? _topBarService;
    private readonly ITracker _tracker;
    private readonly List<IUiShopPanelPresenter> _shopPanelPresenters = new();
    private readonly CancellationTokenSource _cancellation = new();
    /// <summary>
    /// The smallest buy button font size met so far, null until a first panel has been made. It
    /// carries over when the full shop replaces the mini shop.
    /// </summary>
    private float? _smallestFontSize;
    private readonly EventSubscriptions _subscriptions = new();
    private bool _closed;

    public UiGoldShopDialogPresenter(UiGoldShopDialog handle, UiGoldShopDialogView view, UiGoldShopDialogParameters parameters, IapEvents iapEvents,
        IPlayerWalletService wallet, IUiShopPanelFactory panelFactory, IShopProductProvider productProvider,
        ITimeProvider timeProvider, ITracker tracker, TimeStringService timeStringService, TopBarService? topBarService = null)
    {
        _handle = handle;
        _view = view;
        _entryPoint = parameters.EntryPoint;
        _iapEvents = iapEvents;
        _wallet = wallet;
        _panelFactory = panelFactory;
        _productProvider = productProvider;
        _timeProvider = timeProvider;
        _topBarService = topBarService;
        _tracker = tracker;
        view.Initialize(timeStringService);
    }

    public float? SmallestFontSize => _smallestFontSize;

    public IReadOnlyList<IUiShopPanelPresenter> ShopPanelPresenters => _shopPanelPresenters;

    public void Start()
    {
        // Parks the viewport above its place before the panels are made, so that the slide at the
        // end of Start begins from there.
        _view.HideViewportToTop();
        CreatePanels(_productProvider.GetShopProducts(ShopProductFilter.MiniShop));
        _view.SetGold(_wallet.GoldBalance, false);
        _tracker.Track(new ShopOpened(_entryPoint, _wallet.GoldBalance, _timeProvider.ElapsedTimeSinceAppStart));
        Subscribe();
        _view.AnimateViewportInFromTop(_cancellation.Token).Forget();
        _topBarService?.Hide();
    }

    public override bool ShouldShowFxVhsScratches() => false;

    /// <summary>Unrolls the full shop; the shipped dialog offers no control for it.</summary>
    public void MoreOffersButtonClicked() => ShowFullShopAsync(_cancellation.Token).Forget();

    /// <summary>
    /// Both the close button and the end of a purchase come here. The flag makes a second call
    /// return at once, so the dialog is closed and ShopClosed is tracked a single time.
    /// </summary>
    public void CloseShop()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        ClearShopPanelPresenters();
        _handle.CloseDialog();
        TrackImpressions();
        // The pending flag is the store's answer to clear, not the shop's: a purchase on its way still lands once.
        _topBarService?.Show();
    }

    public void Dispose()
    {
        // Covers a dialog that is disposed without CloseShop. After CloseShop the list is already
        // empty and this does nothing.
        ClearShopPanelPresenters();
        _subscriptions.Dispose();
        _cancellation.Dispose();
    }

    /// <summary>
    /// Pairs each handler with the action that removes it, so that Dispose can end them through one
    /// object.
    /// </summary>
    private void Subscribe()
    {
        _subscriptions.Add(() => _wallet.OnWalletUpdated += WalletUpdated, () => _wallet.OnWalletUpdated -= WalletUpdated);
        _subscriptions.Add(() => _view.OnCloseShopButtonClicked += CloseShop, UnsubscribeFromView);
        _subscriptions.Add(() => _iapEvents.OnPurchaseSuccessfulDialogClosed += OnPurchaseSuccessfulDialogClosed,
            () => _iapEvents.OnPurchaseSuccessfulDialogClosed -= OnPurchaseSuccessfulDialogClosed);
        _subscriptions.Add(() => _iapEvents.OnPurchaseStatusUpdated += OnPurchaseStatusUpdated, () => _iapEvents.OnPurchaseStatusUpdated -= OnPurchaseStatusUpdated);
        _subscriptions.Add(() => _iapEvents.OnRequestShowShopLoader += _view.ShowShopLoader, () => _iapEvents.OnRequestShowShopLoader -= _view.ShowShopLoader);
        _subscriptions.Add(() => _iapEvents.OnRequestCloseShopLoader += _view.CloseShopLoader, () => _iapEvents.OnRequestCloseShopLoader -= _view.CloseShopLoader);
    }

    // The view can go with its scene before the presenter is disposed.
    private void UnsubscribeFromView()
    {
        if (!_view.IsDestroyed)
        {
            _view.OnCloseShopButtonClicked -= CloseShop;
        }
    }

    /// <summary>
    /// Makes a presenter and a view per product, then gives the recorded panels the smallest font
    /// size found, so that their buy buttons match. With sizes 40, 36 and 44, all three end up at
    /// 36. If no panel has ever been made, the size is still null and that last step is skipped.
    /// </summary>
    private void CreatePanels(IReadOnlyList<IShopProduct> products)
    {
        foreach (var product in products)
        {
            var presenter = _panelFactory.Create(product, ProductPanelType.Shop, _view.Transform);
            _shopPanelPresenters.Add(presenter);
            var panel = presenter.GetView();
            _view.AddShopPanel(panel, product.ProductId);
            var size = panel.GetIapButtonFontSize();
            if (_smallestFontSize == null || size < _smallestFontSize)
            {
                _smallestFontSize = size;
            }
        }
        if (_smallestFontSize is { } smallest)
        {
            _view.SetAllPanelsBuyButtonFontSize(smallest);
        }
    }

    private async Task ShowFullShopAsync(CancellationToken cancellationToken)
    {
        _view.HideViewportToTop();
        ClearShopPanelPresenters();
        var products = _productProvider.GetShopProducts(ShopProductFilter.FullShop);
        // The view's lists are emptied before new panels are made. Otherwise a gold pack could
        // land in an old group that still had a free slot, and the font size would also be set on
        // old panels.
        _view.ClearDictionaries();
        _view.ClearPanels();
        CreatePanels(products);
        _view.SetActiveAllPanels();
        _tracker.Track(new ShopUnrolled());
        await _view.AnimateViewportInFromTop(cancellationToken);
    }

    private void ClearShopPanelPresenters()
    {
        foreach (var presenter in _shopPanelPresenters)
        {
            presenter.Dispose();
        }
        _shopPanelPresenters.Clear();
    }

    private void TrackImpressions() => _tracker.Track(new ShopClosed(ShopClosed.ImpressionList(_view.GetUiImpressions()),
        ShopClosed.ImpressionList(_view.GetActiveBundleProductIds())));

    private void WalletUpdated(Wallet wallet) => _view.SetGold(wallet.Gold, false);

    private void OnPurchaseStatusUpdated(IapResult result) => _view.PlayPurchaseSuccessSound();

    private void OnPurchaseSuccessfulDialogClosed()
    {
        _view.PlayPurchaseSuccessDialogClosedSound();
        CloseShop();
    }
}
