using SharedModel.Rewards;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Player;

/// <summary>Where the game's features change the player's gold and scrap; each change names its source.</summary>
public interface IPlayerWalletService
{
    int GoldBalance { get; }

    int ScrapBalance { get; }

    bool CanAfford(int amount, CurrencyType currencyType);

    /// <summary>Takes the amount off; affordability is the caller's check, a balance stops at 0.</summary>
    void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId);

    void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId);

    void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId);

    void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId);

    bool HasPurchasedProductBefore(string productId);

    /// <summary>The balances after each withdrawal or deposit.</summary>
    event Action<Wallet>? OnWalletUpdated;

    bool HasPlayerMadeRealMoneyPurchase();

    void AddPurchaseData(string productDefinitionId);
}
