/*
 * Runs the lives popup between the view, the life manager, the wallet and the gold shop. Start
 * subscribes to the view and the life events, draws the first state, pushes a top bar state and
 * registers the periodic timer update; Dispose undoes this, guided by flags that record what Start
 * has done. A refill press goes through RefillAsync, which either closes the dialog or asks for
 * the gold shop and leaves the popup open.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Lives;

/// <summary>
/// Refills the lives for gold, or opens the gold shop when the gold is short and stays open for another try; closes
/// with true once refilled. The lives shown follow regeneration; the buttons stay as they were when it opened.
/// </summary>
public sealed class LifePurchasePopupPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const string REFILL_MESSAGE_KEY = "Lives_Refill_Message";
    public const string FULL_MESSAGE_KEY = "Lives_Full_Message";

    private readonly UiLifePurchasePopup _handle;
    private readonly LifePurchasePopupView _view;
    private readonly ILifeManager _lifeManager;
    private readonly ILifeEvents _lifeEvents;
    private readonly ILifePurchaseCost _cost;
    private readonly IGoldShopService _goldShop;
    private readonly IPlayerWalletService _wallet;
    private readonly TimeStringService _timeStringService;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly ILocalizationService _localization;
    private readonly TopBarService? _topBarService;
    private readonly ILogger _logger;
    /// <summary>
    /// The one delegate passed to both Add and Remove, so the updater is asked to remove exactly
    /// what it was given.
    /// </summary>
    private readonly Action _updateTimer;
    /// <summary>
    /// Set once the events are subscribed; until then Dispose has no handlers to take off and a
    /// locale change has no message to redraw.
    /// </summary>
    private bool _started;
    /// <summary>
    /// Pairs each push with one pop: a popup that pushed no top bar state must not pop another
    /// owner's.
    /// </summary>
    private bool _topBarPushed;
    /// <summary>
    /// True while a shop request is awaited, so that repeated presses do not ask for a second shop.
    /// </summary>
    private bool _shopOpen;

    public LifePurchasePopupPresenter(UiLifePurchasePopup handle, LifePurchasePopupView view, ILifeManager lifeManager, ILifeEvents lifeEvents,
        ILifePurchaseCost cost, IGoldShopService goldShop, IPlayerWalletService wallet, TimeStringService timeStringService,
        PeriodicUpdater periodicUpdater, ILocalizationService localization, ILoggerFactory loggerFactory, TopBarService? topBarService = null)
    {
        _handle = handle;
        _view = view;
        _lifeManager = lifeManager;
        _lifeEvents = lifeEvents;
        _cost = cost;
        _goldShop = goldShop;
        _wallet = wallet;
        _timeStringService = timeStringService;
        _periodicUpdater = periodicUpdater;
        _localization = localization;
        _topBarService = topBarService;
        _logger = loggerFactory.Create<LifePurchasePopupPresenter>();
        _updateTimer = UpdateTimer;
    }

    // The message follows the player's language; the timer does on its next second.
    public override void OnSelectedLocaleChanged()
    {
        if (_started)
        {
            _view.SetMessage(Message(_lifeManager.AreLivesFull()));
        }
    }

    private string Message(bool full) => _localization.GetString(LocalizationTableType.CommonStrings, full ? FULL_MESSAGE_KEY : REFILL_MESSAGE_KEY);

    public void Start()
    {
        _view.OnRefillLivesButtonPressed += OnRefillLivesButtonPressed;
        _view.OnCloseButtonPressed += OnCloseButtonPressed;
        _lifeEvents.OnLifeCountUpdated += OnLifeCountUpdated;
        _started = true;
        // Read once, so that the buttons and the message handed to Init agree.
        var full = _lifeManager.AreLivesFull();
        _view.Init(full, _cost.GoldCost, _timeStringService, Message(full));
        _view.SetLivesCounter(_lifeManager.LifeCount);
        if (_topBarService != null)
        {
            _topBarService.PushState(new TopBarState { ShowGoldOverride = true, GoldClickable = true });
            _topBarPushed = true;
        }
        // Comes after Init because the update runs at once and the view can only format the time
        // with the service Init gave it; earlier, the first call would show nothing.
        _periodicUpdater.Add(_updateTimer, invokeOnAdd: true);
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_updateTimer);
        if (_started)
        {
            _view.OnRefillLivesButtonPressed -= OnRefillLivesButtonPressed;
            _view.OnCloseButtonPressed -= OnCloseButtonPressed;
            _lifeEvents.OnLifeCountUpdated -= OnLifeCountUpdated;
        }
        if (_topBarPushed)
        {
            _topBarPushed = false;
            _topBarService?.PopState();
        }
    }

    /// <summary>
    /// The view raises this event for the close cross and for the continue button alike, so both
    /// answer false.
    /// </summary>
    private void OnCloseButtonPressed() => _handle.CloseDialog(false);

    private void OnRefillLivesButtonPressed() => RefillAsync().Forget(exception => _logger.Exception(exception));

    private async Task RefillAsync()
    {
        // Lives may have filled up while the popup stood open: a full refill costs nothing and is not sold.
        if (_lifeManager.AreLivesFull())
        {
            _handle.CloseDialog(true);
            return;
        }
        // Read once per press, so that the check and the withdrawal use the same amount.
        var price = _cost.GoldCost;
        if (_wallet.CanAfford(price, CurrencyType.Gold))
        {
            // Payment comes before the refill: if Withdraw throws, no lives are given and the
            // popup stays open.
            _wallet.Withdraw(price, CurrencyType.Gold, GoldTransactionId.LivesPurchase);
            _lifeManager.RefillLives();
            _handle.CloseDialog(true);
            return;
        }
        // Checked only after the wallet, so a press during a pending shop request can still buy
        // once the gold suffices; it just cannot open the shop again.
        if (_shopOpen)
        {
            return;
        }
        _shopOpen = true;
        try
        {
            await _goldShop.RequestShopUi(EntryPoint.OutOfLivesDialog);
        }
        finally
        {
            // Cleared on failure too, or later presses could never reach the shop. Nothing is
            // bought here: the player has to press refill again.
            _shopOpen = false;
        }
    }

    private void OnLifeCountUpdated(int newCount, int previousCount) => _view.SetLivesCounter(newCount);

    private void UpdateTimer() => _view.SetLivesTimer(_lifeManager.GetSecondsUntilNextLife());
}
