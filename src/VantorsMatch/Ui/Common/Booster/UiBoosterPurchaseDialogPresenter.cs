/*
 * Runs the purchase of one booster pack from the dialog's opening to its close. Start fills the
 * view and attaches the buttons, and OnAfterTransitionIn pushes a top bar state that shows the
 * gold. A purchase press enters BuyAsync, which either pays, adds the pack and closes, or awaits
 * the gold shop. Three flags keep the order right: one for the pushed top bar state, one for an
 * open shop request and one for a closed dialog.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>
/// Sells the pack: with the gold there, the price is withdrawn and then the pack added; without it the gold shop
/// opens and the dialog stays for another try.
/// </summary>
public sealed class UiBoosterPurchaseDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiBoosterPurchaseDialog _handle;
    private readonly UiBoosterPurchaseDialogView _view;
    private readonly ISwitcherBoosterData _boosterData;
    private readonly IPlayerWalletService _wallet;
    private readonly IPlayerInventoryService _inventory;
    private readonly IGoldShopService _goldShop;
    private readonly ILoadedLevelMetadataService _levelMetadata;
    private readonly ILocalizationService _localization;
    private readonly TopBarService? _topBarService;
    private readonly ILogger _logger;
    /// <summary>
    /// True while this dialog's own state is on the top bar, so that it is popped once and no one
    /// else's state is removed.
    /// </summary>
    private bool _topBarPushed;
    private bool _shopOpen;
    /// <summary>
    /// Never reset; it stops a late purchase press and a top bar push after closing.
    /// </summary>
    private bool _closed;

    public UiBoosterPurchaseDialogPresenter(UiBoosterPurchaseDialog handle, UiBoosterPurchaseDialogView view, BoosterPurchaseDialogParameters parameters,
        IPlayerWalletService wallet, IPlayerInventoryService inventory, IGoldShopService goldShop, ILoadedLevelMetadataService levelMetadata,
        ILocalizationService localization, ILoggerFactory loggerFactory, TopBarService? topBarService = null)
    {
        _handle = handle;
        _view = view;
        _boosterData = parameters.BoosterData;
        _wallet = wallet;
        _inventory = inventory;
        _goldShop = goldShop;
        _levelMetadata = levelMetadata;
        _localization = localization;
        _topBarService = topBarService;
        _logger = loggerFactory.Create<UiBoosterPurchaseDialogPresenter>();
    }

    public void Start()
    {
        _view.Initialize(_boosterData, _localization);
        _view.OnCloseButtonClicked += Close;
        _view.OnPurchaseButtonClicked += OnPurchase;
    }

    public override void OnAfterTransitionIn()
    {
        // A dialog closed during its transition must not push a state, since Close has already
        // done its pop.
        if (_topBarService == null || _closed)
        {
            return;
        }
        // On the board every item shows; in the hub only the gold, which is what the dialog is about.
        _topBarService.PushState(_levelMetadata.HasLoadedLevel()
            ? new TopBarState { ShowGoldOverride = true }
            : new TopBarState { ShowGoldOverride = true, ShowLife = false, ShowScrap = false });
        _topBarPushed = true;
    }

    /// <summary>
    /// Also covers a dialog torn down without Close; after a normal close the pop does nothing.
    /// </summary>
    public void Dispose()
    {
        _view.OnCloseButtonClicked -= Close;
        _view.OnPurchaseButtonClicked -= OnPurchase;
        PopTopBar();
    }

    private void Close()
    {
        // Set before the handle closes, so code running during the close already sees the dialog
        // as closed.
        _closed = true;
        _handle.CloseDialog();
        PopTopBar();
    }

    private void PopTopBar()
    {
        if (_topBarPushed)
        {
            // Cleared before the pop, so a nested call cannot pop a second state.
            _topBarPushed = false;
            _topBarService?.PopState();
        }
    }

    /// <summary>
    /// The pack comes from the dialog's parameters, not from the argument. Nothing awaits the task,
    /// so its exceptions go to the log.
    /// </summary>
    private void OnPurchase(BoosterType boosterType) => BuyAsync().Forget(exception => _logger.Exception(exception));

    private async Task BuyAsync()
    {
        if (_closed)
        {
            return;
        }
        var price = _boosterData.BoosterPrice;
        if (_wallet.CanAfford(price, CurrencyType.Gold))
        {
            // Paid first: a pack is never handed over for a withdrawal that did not happen.
            var before = _wallet.GoldBalance;
            _wallet.Withdraw(price, CurrencyType.Gold, BoosterToTransactionMapper.GetTransactionId(_boosterData.BoosterType));
            // Checks the balance itself: with a price of 100 and 250 before, 150 after passes,
            // while an unchanged 250 gives 0 and stops here with the dialog still open.
            if (before - _wallet.GoldBalance < price)
            {
                _logger.Warn("The purchase of " + _boosterData.BoosterType + " was not paid; no booster is added.");
                return;
            }
            _inventory.AddBooster(_boosterData.BoosterType, _boosterData.Amount);
            Close();
            return;
        }
        // A second press while the shop request is pending must not open another.
        if (_shopOpen)
        {
            return;
        }
        _shopOpen = true;
        try
        {
            await _goldShop.RequestShopUi(EntryPoint.BoosterPurchaseDialog);
        }
        finally
        {
            // Reset even when the request fails, so a later press can open the shop again. Nothing
            // is bought here; the player must press once more.
            _shopOpen = false;
        }
    }
}
