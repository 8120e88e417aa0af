using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// The wallet's side of a plot's purchase: what its piece costs, the shop or dialog when the player is short, the
/// payment, and the refund of a build that failed after it.
/// </summary>
public sealed class BuildPayment
{
    private readonly IWorldEconomyService _economy;
    private readonly IPlayerWalletService _wallet;
    private readonly WorldBuildPopupService _popups;

    public BuildPayment(IWorldEconomyService economy, IPlayerWalletService wallet, WorldBuildPopupService popups)
    {
        _economy = economy;
        _wallet = wallet;
        _popups = popups;
    }

    public int CostOf(SetPiecePrice price) => _economy.GetCost(price);

    /// <summary>Whether the player can pay the price in scrap now.</summary>
    public bool CanAffordInScrap(SetPiecePrice price) => _wallet.CanAfford(_economy.GetCost(price), CurrencyType.Scrap);

    /// <summary>True when the player can pay, after the shop or the not-enough dialog had its chance.</summary>
    public Task<bool> EnsureAffordable(SetPiecePrice price, string setPieceId) => _popups.ShowNotEnoughCurrencyPopupIfMissing(price, setPieceId);

    public void Pay(int cost, CurrencyType currencyType) => _wallet.Withdraw(cost, currencyType, GoldTransactionId.PlaceBuilding);

    public void Refund(int cost, CurrencyType currencyType) => _wallet.Deposit(cost, currencyType, GoldTransactionId.PlaceBuilding);
}
