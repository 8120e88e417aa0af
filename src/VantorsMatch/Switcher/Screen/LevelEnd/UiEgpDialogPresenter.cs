/*
 * Runs the out-of-moves offer from opening to result. Initialize hooks up the view, the ad offer
 * and the gold packs, fills the view from the dialog parameters and pushes a top bar state; after
 * that everything is driven by button and ad events. Paying or finishing an ad goes through
 * CloseWithResult, while the close button advances the consequence presenter, which was built with
 * the Failed result. The wallet is only queried here, so the gold is not deducted by this code:
 * the result tells the dialog's opener what was chosen.
 */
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
/// Offers extra moves for gold, or for an ad (<see cref="UiEgpAdOffer"/>); too little gold opens the gold shop over
/// it, and gold packs are sold in place (<see cref="UiEgpGoldOffers"/>). Declining walks the consequence panels; the
/// last one ends the dialog as failed. Whichever way it closes, the top bar's state it pushed is popped, so the stack
/// never grows from one out-of-moves round to the next.
/// </summary>
public sealed class UiEgpDialogPresenter : UiElementPresenter, IInitializable, IDisposable
{
    private readonly EventSubscriptions _subscriptions = new();
    private readonly UiEgpDialog _handle;
    private readonly UiEgpDialogView _view;
    private readonly EgpDialogParameters _parameters;
    private readonly IPlayerDataService _playerDataService;
    private readonly TopBarService _topBarService;
    private readonly IGoldShopService _goldShopService;
    private readonly ConsequencePresenterFactory _consequencePresenterFactory;
    private readonly UiEgpAdOffer _adOffer;
    private readonly UiEgpGoldOffers _goldOffers;
    private readonly ITracker _tracker;
    private readonly IPlayerWalletService _wallet;
    private readonly ILogger? _logger;
    /// <summary>
    /// Null until Initialize builds it, which is why the close and tracking paths test for null.
    /// </summary>
    private ConsequencePresenter<UiEgpDialogResults>? _consequencePresenter;
    /// <summary>
    /// True while a state pushed from here is on the top bar's stack. It lets PopState run more
    /// than once, as when CloseWithResult is followed by Dispose, and still pop a single state.
    /// </summary>
    private bool _stateOnStack;

    public UiEgpDialogPresenter(UiEgpDialog handle, UiEgpDialogView view, EgpDialogParameters parameters, IPlayerDataService playerDataService,
        TopBarService topBarService, IGoldShopService goldShopService, ConsequencePresenterFactory consequencePresenterFactory, UiEgpAdOffer adOffer,
        UiEgpGoldOffers goldOffers, ITracker tracker, IPlayerWalletService wallet, ILoggerFactory? loggerFactory = null)
    {
        _handle = handle ?? throw new ArgumentNullException(nameof(handle));
        _view = view ?? throw new ArgumentNullException(nameof(view));
        _parameters = parameters ?? throw new ArgumentNullException(nameof(parameters));
        _playerDataService = playerDataService;
        _topBarService = topBarService;
        _goldShopService = goldShopService;
        _consequencePresenterFactory = consequencePresenterFactory;
        _adOffer = adOffer ?? throw new ArgumentNullException(nameof(adOffer));
        _goldOffers = goldOffers ?? throw new ArgumentNullException(nameof(goldOffers));
        _tracker = tracker;
        _wallet = wallet;
        _logger = loggerFactory?.Create<UiEgpDialogPresenter>();
    }

    /// <inheritdoc cref="UiEgpAdOffer.IsAdOffered"/>
    public bool IsAdOffered => _adOffer.IsAdOffered;

    /// <inheritdoc cref="UiEgpGoldOffers.EgpOffers"/>
    public IReadOnlyList<GameObject> EgpOffers => _goldOffers.EgpOffers;

    public ConsequencePresenter<UiEgpDialogResults>? ConsequencePresenter => _consequencePresenter;

    public void Initialize()
    {
        _subscriptions.Add(() => _view.OnPurchaseEgp += OnPurchaseEgp, () => _view.OnPurchaseEgp -= OnPurchaseEgp);
        _subscriptions.Add(() => _view.OnCloseEgp += OnCloseEgp, () => _view.OnCloseEgp -= OnCloseEgp);
        _adOffer.Subscribe(OnAdWatched);
        _goldOffers.Subscribe();

        _view.SetLostObjectives(_parameters.ObjectivesLeft);
        _view.SetValueForEgp(_parameters.EgpReward);
        // The streak tier is read once, at opening, so the consequence panels keep it for the
        // whole round.
        _consequencePresenter = _consequencePresenterFactory.BuildConsequencePresenter(_handle, _view,
            _playerDataService.GetPlayerLevelData().GetStreakTier(), UiEgpDialogResults.Failed);
        _adOffer.Show();

        PushState(new TopBarState { ShowGoldOverride = true, GoldClickable = true });
        _goldOffers.CreateOffers();
    }

    public void Dispose()
    {
        // Undone in the reverse of their making, as one list would be.
        _goldOffers.Dispose();
        _adOffer.Dispose();
        _subscriptions.Dispose();
        // Does nothing after CloseWithResult, which has already popped. It matters when the dialog
        // ends through the consequence panels, because OnCloseEgp leaves a fresh state on the
        // stack.
        PopState();
    }

    private void OnPurchaseEgp()
    {
        // The balance is asked for at each press, so a press that led to the shop can succeed when
        // repeated after gold was bought.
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
        // The pushed state stays on the stack while the shop is open; only the bar is hidden, so
        // no pop belongs here.
        _topBarService.Hide();
        await _goldShopService.RequestShopUi(EntryPoint.EgpDialog);
    }

    private void OnAdWatched() => CloseWithResult(UiEgpDialogResults.AdEgpUsed);

    /// <summary>
    /// Shared ending for both accepted offers. The bar is restored and the event tracked before the
    /// dialog is closed; the event's first argument is false here and true when the player declines
    /// to the end.
    /// </summary>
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
        // Asked before ProcessConsequences, since that call moves on and would change the answer.
        // Only the press that ends the dialog is tracked, not each step through the panels.
        if (_consequencePresenter.WillNextProcessCloseDialog())
        {
            _tracker.Track(new ConsequenceClosed(true, _consequencePresenter.GetSteps(), ConsequencePopUpType.EndGame));
        }
        _consequencePresenter.ProcessConsequences(UiEgpDialogResults.Failed);
        // The level failed dialog that follows shows lives and gold.
        PopState();
        // Must follow the pop: the flag remembers one state only, so pushing onto an existing one
        // would leave a state behind at Dispose.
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
        // Cleared before the call, so a nested PopState would return early instead of popping
        // twice.
        _stateOnStack = false;
        _topBarService.PopState();
    }
}
