/*
 * Answers balance questions from two constants and turns each withdrawal or deposit into a bare
 * announcement. Amount, currency and source are ignored: after withdrawing 300 gold the balance
 * still reads 1000. Purchases are not recorded, so the purchase questions keep answering false.
 */
using SharedModel.Rewards;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Player;

/// <summary>A wallet with fixed balances for a level-editing setup: everything is affordable and nothing changes.</summary>
public sealed class LevelEditorWalletService : IPlayerWalletService
{
    public const int GOLD = 1000;
    public const int SCRAP = 10;

    public event Action<Wallet>? OnWalletUpdated;

    public int GoldBalance => GOLD;

    public int ScrapBalance => SCRAP;

    /// <summary>
    /// True even for an amount above the fixed balance, such as 5000 gold.
    /// </summary>
    public bool CanAfford(int amount, CurrencyType currencyType) => true;

    public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId) => Announce();

    public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId) => Announce();

    public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId) => Announce();

    public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId) => Announce();

    public bool HasPurchasedProductBefore(string productId) => false;

    public bool HasPlayerMadeRealMoneyPurchase() => false;

    public void AddPurchaseData(string productDefinitionId)
    {
    }

    /// <summary>
    /// Builds the wallet from the same constants as the balance properties, so subscribers and
    /// direct readers see equal numbers.
    /// </summary>
    private void Announce() => OnWalletUpdated?.Invoke(new Wallet(GOLD, SCRAP));
}
