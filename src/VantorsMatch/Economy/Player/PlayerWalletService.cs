using Host.Container;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Economy.Player;

/// <summary>
/// The player's wallet over its synced part: it owns no balance of its own. Every withdrawal and deposit is saved,
/// reported to analytics as one transaction of its currency and announced to the counters.
/// </summary>
public sealed class PlayerWalletService : IPlayerWalletService, IInitializable, IDisposable
{
    private readonly ISyncedStorage<WalletData> _walletStorage;
    private readonly ITracker _tracker;
    private readonly TransactionContextProvider _transactionContextProvider;
    private readonly ITimeProvider _timeProvider;
    private readonly ILogger _logger;

    public PlayerWalletService(
        ISyncedStorages syncedStorages,
        ITracker tracker,
        TransactionContextProvider transactionContextProvider,
        ITimeProvider timeProvider,
        ILoggerFactory loggerFactory)
    {
        _walletStorage = syncedStorages.WalletDataStorage;
        this._tracker = tracker;
        this._transactionContextProvider = transactionContextProvider;
        this._timeProvider = timeProvider;
        // The wallet's own complaints (a balance clamped at 0, an unknown currency) are the record's.
        _logger = loggerFactory.Create<WalletData>();
    }

    public event Action<Wallet>? OnWalletUpdated;

    public int GoldBalance => _walletStorage.GetOrDefault().Gold;

    public int ScrapBalance => _walletStorage.GetOrDefault().Scrap;

    public void Initialize() => _walletStorage.OnUpdateFromServer += OnUpdateFromServer;

    public void Dispose() => _walletStorage.OnUpdateFromServer -= OnUpdateFromServer;

    public bool CanAfford(int amount, CurrencyType currencyType) => currencyType switch
    {
        CurrencyType.Gold => GoldBalance >= amount,
        CurrencyType.Scrap => ScrapBalance >= amount,
        _ => throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, "Only gold and scrap can be afforded."),
    };

    public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId)
    {
        var (progressionId, levelOrdinal) = _transactionContextProvider.GetLevelOrdinalAndProgressionForOutOfSwitcherTracking();
        Apply(currencyType, amount, deposit: false, transactionId, progressionId, levelOrdinal, null);
    }

    public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId) =>
        Apply(currencyType, amount, deposit: false, transactionId, progressionId, levelOrdinal, gameRoundId);

    public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId)
    {
        var (progressionId, levelOrdinal) = _transactionContextProvider.GetLevelOrdinalAndProgressionForOutOfSwitcherTracking();
        Apply(currencyType, amount, deposit: true, transactionId, progressionId, levelOrdinal, null);
    }

    public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId) =>
        Apply(currencyType, amount, deposit: true, transactionId, progressionId, levelOrdinal, gameRoundId);

    public bool HasPurchasedProductBefore(string productId) => _walletStorage.GetOrDefault().PreviousPurchaseIds.Contains(productId);

    public bool HasPlayerMadeRealMoneyPurchase() => _walletStorage.GetOrDefault().PreviousPurchaseTimestamp != 0;

    public void AddPurchaseData(string productDefinitionId) =>
        _walletStorage.Update(wallet => wallet.AddPurchaseData(productDefinitionId, _timeProvider.UnixTimestampUtc));

    // The record reports the amount asked for and the balance after, which a withdrawal beyond the balance leaves at 0.
    private void Apply(CurrencyType currencyType, int amount, bool deposit, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long? gameRoundId)
    {
        var updated = _walletStorage.Update(wallet =>
        {
            if (deposit)
            {
                wallet.AddCurrency(currencyType, amount, _logger);
            }
            else
            {
                wallet.RemoveCurrency(currencyType, amount, _logger);
            }
        });
        var inflow = deposit ? amount : 0;
        var outflow = deposit ? 0 : amount;
        _tracker.Track(currencyType == CurrencyType.Gold
            ? new HcTransaction5(transactionId, inflow, outflow, updated.Gold, levelOrdinal, progressionId, gameRoundId)
            : new ScTransaction(transactionId, inflow, outflow, updated.Scrap, progressionId, levelOrdinal));
        OnWalletUpdated?.Invoke(updated.AsImmutable());
    }

    // A sync that changed the gold is reported as its own transaction, without a level; the counters hear of every
    // sync that replaced the wallet, so they never show a balance the save no longer holds.
    private void OnUpdateFromServer(WalletData updated, WalletData old)
    {
        var difference = (long)updated.Gold - old.Gold;
        if (difference != 0)
        {
            _tracker.Track(new HcTransaction5(GoldTransactionId.ServerSync, Math.Max(difference, 0), Math.Max(-difference, 0), updated.Gold, 0, 0));
        }

        OnWalletUpdated?.Invoke(updated.AsImmutable());
    }
}
