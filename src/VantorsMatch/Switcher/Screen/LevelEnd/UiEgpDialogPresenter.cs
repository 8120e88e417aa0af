using Host.Container;
using Host.Objects;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Ads;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Foundation.Events;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// Offers extra moves for gold (or, while an ad can be shown and neither gold offers nor the ad ladder are used up,
/// for an ad); too little gold opens the gold shop over it, and gold packs are sold in place. Declining walks the
/// consequence panels; the last one ends the dialog as failed. Whichever way it closes, the top bar's state it pushed
/// is popped, so the stack never grows from one out-of-moves round to the next.
/// </summary>
public sealed class UiEgpDialogPresenter : UiElementPresenter, IInitializable, IDisposable
{
    public const string FUNNEL_EGP_AD_NAME = "egp_ad";
    public const int FUNNEL_EGP_AD_VERSION = 1;
    public const string FUNNEL_EGP_AD_STEP_AD_OFFERED = "ad_offered";
    public const string FUNNEL_EGP_AD_STEP_AD_CLICKED = "ad_clicked";
    public const string FUNNEL_EGP_AD_STEP_AD_STARTED = "ad_started";
    public const string FUNNEL_EGP_AD_STEP_AD_COMPLETED = "ad_completed";
    public const int ITEMS_IN_CAROUSEL = 3;

    private readonly EventSubscriptions _subscriptions = new();
    private readonly UiEgpDialog _handle;
    private readonly UiEgpDialogView _view;
    private readonly EgpDialogParameters _parameters;
    private readonly IPlayerDataService _playerDataService;
    private readonly TopBarService _topBarService;
    private readonly IGoldShopService _goldShopService;
    private readonly ConsequencePresenterFactory _consequencePresenterFactory;
    private readonly AdsService _adsService;
    private readonly IFunnelStepTracker _funnelStepTracker;
    private readonly ITracker _tracker;
    private readonly IPlayerWalletService _wallet;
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
    private ConsequencePresenter<UiEgpDialogResults>? _consequencePresenter;
    private bool _stateOnStack;
    private bool _disposed;

    public UiEgpDialogPresenter(UiEgpDialog handle, UiEgpDialogView view, EgpDialogParameters parameters, IPlayerDataService playerDataService,
        TopBarService topBarService, IGoldShopService goldShopService, ConsequencePresenterFactory consequencePresenterFactory, AdsService adsService,
        IFunnelStepTracker funnelStepTracker, ITracker tracker, IPlayerWalletService wallet, IShopProductProvider shopProductProvider,
        IUiShopPanelFactory shopPanelFactory, IapEvents iapEvents, IInternetReachabilityService reachability, ILoggerFactory? loggerFactory = null)
    {
        _handle = handle ?? throw new ArgumentNullException(nameof(handle));
        _view = view ?? throw new ArgumentNullException(nameof(view));
        _parameters = parameters ?? throw new ArgumentNullException(nameof(parameters));
        _playerDataService = playerDataService;
        _topBarService = topBarService;
        _goldShopService = goldShopService;
        _consequencePresenterFactory = consequencePresenterFactory;
        _adsService = adsService;
        _funnelStepTracker = funnelStepTracker;
        _tracker = tracker;
        _wallet = wallet;
        _shopProductProvider = shopProductProvider;
        _shopPanelFactory = shopPanelFactory;
        _iapEvents = iapEvents;
        _reachability = reachability;
        _logger = loggerFactory?.Create<UiEgpDialogPresenter>();
        _onPurchaseStatusUpdated = _ => _view.PlayPurchaseSuccessSound();
        _onShowShopLoader = _view.ShowShopLoader;
        _onCloseShopLoader = _view.CloseShopLoader;
        _onPurchaseDialogClosed = () => RebuildOffersAsync().Forget(_logger is null ? null : _logger.Exception);
    }

    /// <summary>Whether the ad offer is shown.</summary>
    public bool IsAdOffered { get; private set; }

    public IReadOnlyList<GameObject> EgpOffers => _egpOffers;

    public ConsequencePresenter<UiEgpDialogResults>? ConsequencePresenter => _consequencePresenter;

    public void Initialize()
    {
        _subscriptions.Add(() => _view.OnPurchaseEgp += OnPurchaseEgp, () => _view.OnPurchaseEgp -= OnPurchaseEgp);
        _subscriptions.Add(() => _view.OnCloseEgp += OnCloseEgp, () => _view.OnCloseEgp -= OnCloseEgp);
        _subscriptions.Add(() => _view.OnWatchAdButtonClicked += OnWatchAd, () => _view.OnWatchAdButtonClicked -= OnWatchAd);
        _subscriptions.Add(() => _adsService.OnSuccess += OnAdWatched, () => _adsService.OnSuccess -= OnAdWatched);
        _subscriptions.Add(() => _adsService.OnFail += OnAdFailed, () => _adsService.OnFail -= OnAdFailed);
        _subscriptions.Add(() => _iapEvents.OnPurchaseStatusUpdated += _onPurchaseStatusUpdated, () => _iapEvents.OnPurchaseStatusUpdated -= _onPurchaseStatusUpdated);
        _subscriptions.Add(() => _iapEvents.OnRequestShowShopLoader += _onShowShopLoader, () => _iapEvents.OnRequestShowShopLoader -= _onShowShopLoader);
        _subscriptions.Add(() => _iapEvents.OnRequestCloseShopLoader += _onCloseShopLoader, () => _iapEvents.OnRequestCloseShopLoader -= _onCloseShopLoader);
        _subscriptions.Add(() => _iapEvents.OnPurchaseSuccessfulDialogClosed += _onPurchaseDialogClosed, () => _iapEvents.OnPurchaseSuccessfulDialogClosed -= _onPurchaseDialogClosed);

        _view.SetLostObjectives(_parameters.ObjectivesLeft);
        _view.SetValueForEgp(_parameters.EgpReward);
        _consequencePresenter = _consequencePresenterFactory.BuildConsequencePresenter(_handle, _view,
            _playerDataService.GetPlayerLevelData().GetStreakTier(), UiEgpDialogResults.Failed);

        IsAdOffered = _adsService.IsAdAvailable() && _parameters.EgpUsed < 1 && _parameters.AdEgpUsed < _parameters.AdEgpRewards.Count;
        var ladder = new int[_parameters.AdEgpRewards.Count];
        for (var i = 0; i < ladder.Length; i++)
        {
            ladder[i] = _parameters.AdEgpRewards[i].ExtraMoves;
        }
        if (IsAdOffered)
        {
            _funnelStepTracker.TrackStep(FUNNEL_EGP_AD_NAME, FUNNEL_EGP_AD_VERSION, FUNNEL_EGP_AD_STEP_AD_OFFERED, 1);
        }
        _view.SetAdAvailable(IsAdOffered, _parameters.AdEgpUsed, ladder);

        PushState(new TopBarState { ShowGoldOverride = true, GoldClickable = true });
        CreateOffers();
    }

    public void Dispose()
    {
        _disposed = true;
        DisposeOffers();
        _subscriptions.Dispose();
        PopState();
    }

    private void OnPurchaseEgp()
    {
        if (_wallet.CanAfford(_parameters.EgpReward.Cost, CurrencyType.Gold))
        {
            CloseWithResult(UiEgpDialogResults.EgpUsed);
            return;
        }
        // The dialog stays open under the shop; with the gold bought, play on is pressed again.
        OpenShopAsync().Forget(_logger is null ? null : _logger.Exception);
    }

    private async Task OpenShopAsync()
    {
        _topBarService.Hide();
        await _goldShopService.RequestShopUi(EntryPoint.EgpDialog);
    }

    private void OnWatchAd()
    {
        _funnelStepTracker.TrackStep(FUNNEL_EGP_AD_NAME, FUNNEL_EGP_AD_VERSION, FUNNEL_EGP_AD_STEP_AD_CLICKED, 2);
        _adsService.ShowAd(AdPlacement.Egp, OnAdStarted).Forget(_logger is null ? null : _logger.Exception);
    }

    private void OnAdStarted()
    {
        _funnelStepTracker.TrackStep(FUNNEL_EGP_AD_NAME, FUNNEL_EGP_AD_VERSION, FUNNEL_EGP_AD_STEP_AD_STARTED, 3);
        _funnelStepTracker.StartStep(FUNNEL_EGP_AD_NAME, FUNNEL_EGP_AD_VERSION, FUNNEL_EGP_AD_STEP_AD_COMPLETED, 4);
    }

    private void OnAdWatched()
    {
        _funnelStepTracker.CompleteStep(FUNNEL_EGP_AD_STEP_AD_COMPLETED);
        CloseWithResult(UiEgpDialogResults.AdEgpUsed);
    }

    // The ads service has shown its error dialog already; the offer stays as it was.
    private void OnAdFailed()
    {
    }

    private void CloseWithResult(UiEgpDialogResults result)
    {
        _topBarService.Hide();
        PopState();
        _tracker.Track(new ConsequenceClosed(false, _consequencePresenter?.GetSteps() ?? string.Empty, ConsequencePopUpType.EndGame));
        _handle.CloseDialog(result);
    }

    private void OnCloseEgp()
    {
        if (_consequencePresenter == null)
        {
            return;
        }
        if (_consequencePresenter.WillNextProcessCloseDialog())
        {
            _tracker.Track(new ConsequenceClosed(true, _consequencePresenter.GetSteps(), ConsequencePopUpType.EndGame));
        }
        _consequencePresenter.ProcessConsequences(UiEgpDialogResults.Failed);
        // The level failed dialog that follows shows lives and gold.
        PopState();
        PushState(new TopBarState { ShowLifeOverride = true, ShowGoldOverride = true, GoldClickable = true, LifeClickable = true });
    }

    private void PushState(TopBarState state)
    {
        _topBarService.PushState(state);
        _stateOnStack = true;
    }

    private void PopState()
    {
        if (!_stateOnStack)
        {
            return;
        }
        _stateOnStack = false;
        _topBarService.PopState();
    }

    private void CreateOffers()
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
