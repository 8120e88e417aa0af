using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Hub.World.Dialogs;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// Whether the player can pay a set piece's price; when not, the gold shop (for gold) or the not-enough-scrap dialog
/// gets its chance first, and the answer is whether the player can pay once it has closed.
/// </summary>
public sealed class WorldBuildPopupService
{
    private readonly IWorldEconomyService _economy;
    private readonly IPlayerWalletService _wallet;
    private readonly IGoldShopService _goldShop;
    private readonly IUiService _uiService;
    private readonly TopBarService _topBar;

    public WorldBuildPopupService(IWorldEconomyService economy, IPlayerWalletService wallet, IGoldShopService goldShop, IUiService uiService, TopBarService topBar)
    {
        _economy = economy;
        _wallet = wallet;
        _goldShop = goldShop;
        _uiService = uiService;
        _topBar = topBar;
    }

    public async Task<bool> ShowNotEnoughCurrencyPopupIfMissing(SetPiecePrice price, string setPieceId)
    {
        var cost = _economy.GetCost(price);
        if (CanAfford(cost, price.CurrencyType))
        {
            return true;
        }
        if (price.CurrencyType == CurrencyType.Gold)
        {
            _topBar.Hide();
            try
            {
                await _goldShop.RequestShopUi(EntryPoint.WorldBuildDialog);
            }
            finally
            {
                _topBar.Show();
            }
            return CanAfford(cost, price.CurrencyType);
        }
        await _uiService.ShowDialogAsync<UiBuildNotEnoughScrapDialog>(new UiBuildNotEnoughScrapDialogParameters(cost, setPieceId));
        return CanAfford(cost, price.CurrencyType);
    }

    private bool CanAfford(int cost, CurrencyType currencyType) => _wallet.CanAfford(cost, currencyType);
}
