/*
 * Reports zero balances and refuses every price, while one settable flag decides whether the
 * player counts as a payer. Deposits, withdrawals and purchase records leave both the balances and
 * the flag as they were.
 */
using GoldTransactionId = VantorsMatch.Storage.Player.GoldTransactionId;
using SharedModel.Rewards;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>An empty wallet whose only answer is whether the player ever paid real money; every change is dropped.</summary>
public sealed class PayerWallet : IPlayerWalletService
{
    public event Action<Wallet>? OnWalletUpdated
    {
        add { }
        remove { }
    }

    /// <summary>
    /// Only the test changes this; AddPurchaseData does not set it.
    /// </summary>
    public bool Paid { get; set; }

    public int GoldBalance => 0;

    public int ScrapBalance => 0;

    /// <summary>
    /// False even for an amount of 0, so code under test takes its cannot-afford path whatever the
    /// price.
    /// </summary>
    public bool CanAfford(int amount, CurrencyType currencyType) => false;

    public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId)
    {
    }

    public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId)
    {
    }

    public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId)
    {
    }

    public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId)
    {
    }

    /// <summary>
    /// Independent of Paid: a payer here still has no known product, so per-product checks see a
    /// first purchase.
    /// </summary>
    public bool HasPurchasedProductBefore(string productId) => false;

    public bool HasPlayerMadeRealMoneyPurchase() => Paid;

    public void AddPurchaseData(string productDefinitionId)
    {
    }
}
