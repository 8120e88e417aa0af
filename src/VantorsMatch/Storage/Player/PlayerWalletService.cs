/*
 * Reads and changes the player's gold, scrap and purchase records in the synced wallet part.
 * Balances are read from storage on each access, so they also reflect changes that a merge with
 * the backend makes there. Deposits and withdrawals go through Apply, which stores the change
 * first and then raises OnWalletUpdated with the result. Purchase records are written directly to
 * storage and raise no event.
 */
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Player;

/// <summary>The player's wallet over its synced part: it owns no balance of its own.</summary>
public sealed class PlayerWalletService : IPlayerWalletService
{
    private readonly ISyncedStorage<WalletData> _walletStorage;
    private readonly ITimeProvider _timeProvider;
    private readonly ILogger _logger;

    public PlayerWalletService(ISyncedStorages syncedStorages, ITimeProvider timeProvider, ILoggerFactory loggerFactory)
    {
        _walletStorage = syncedStorages.WalletDataStorage;
        this._timeProvider = timeProvider;
        _logger = loggerFactory.Create<WalletData>();
    }

    public event Action<Wallet>? OnWalletUpdated;

    public int GoldBalance => _walletStorage.GetOrDefault().Gold;

    public int ScrapBalance => _walletStorage.GetOrDefault().Scrap;

    /// <summary>
    /// An amount equal to the balance is affordable: with 100 gold, 100 passes and 101 does not.
    /// Any other currency throws instead of answering false.
    /// </summary>
    public bool CanAfford(int amount, CurrencyType currencyType) => currencyType switch
    {
        CurrencyType.Gold => GoldBalance >= amount,
        CurrencyType.Scrap => ScrapBalance >= amount,
        _ => throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, "Only gold and scrap can be afforded."),
    };

    /// <summary>
    /// Does not consult CanAfford; a caller that must not overspend asks first, and a short balance
    /// is left to the record's RemoveCurrency.
    /// </summary>
    public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId) =>
        Apply(wallet => wallet.RemoveCurrency(currencyType, amount, _logger));

    public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId) =>
        Apply(wallet => wallet.RemoveCurrency(currencyType, amount, _logger));

    public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId) =>
        Apply(wallet => wallet.AddCurrency(currencyType, amount, _logger));

    public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId) =>
        Apply(wallet => wallet.AddCurrency(currencyType, amount, _logger));

    public bool HasPurchasedProductBefore(string productId) => _walletStorage.GetOrDefault().PreviousPurchaseIds.Contains(productId);

    /// <summary>
    /// A timestamp of zero stands for no purchase, which is also how a wallet that never recorded
    /// one reads.
    /// </summary>
    public bool HasPlayerMadeRealMoneyPurchase() => _walletStorage.GetOrDefault().PreviousPurchaseTimestamp != 0;

    /// <summary>
    /// Stamps the purchase with the time provider's UTC clock, so the record does not depend on the
    /// device's time zone.
    /// </summary>
    public void AddPurchaseData(string productDefinitionId) =>
        _walletStorage.Update(wallet => wallet.AddPurchaseData(productDefinitionId, _timeProvider.UnixTimestampUtc));

    /// <summary>
    /// The event is built from the record that Update returns, so listeners get the balance after
    /// this change, as an immutable wallet they cannot use to edit the save.
    /// </summary>
    private void Apply(UpdateOperation<WalletData> change)
    {
        var updated = _walletStorage.Update(change);
        OnWalletUpdated?.Invoke(updated.AsImmutable());
    }
}
