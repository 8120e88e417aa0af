/*
 * Checks that PlayerWalletService keeps balances, the save, the update event and the analytics
 * records in step for deposits, withdrawals and server syncs. Each test acts on the wallet or on
 * the storages below it, then compares the wallets collected in _updates with the records in
 * _tracker. A new save holds 1000 gold and no scrap, which the expected balances build on.
 */
using SharedModel.Rewards;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Player;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Player;

public sealed class PlayerWalletServiceTests : IDisposable
{
    private readonly SyncedSaveFixture _save = new();
    private readonly SyncedStorages _storages;
    /// <summary>
    /// Level 12 is what the records carry when a transaction names no level of its own.
    /// </summary>
    private readonly PlayerAtLevel _player = new() { GlobalOrdinalLevel = 12 };
    private readonly RecordingTracker _tracker = new();
    private readonly PlayerWalletService _wallet;
    private readonly List<Wallet> _updates = new();

    public PlayerWalletServiceTests()
    {
        _storages = _save.NewStorages();
        _wallet = new PlayerWalletService(_storages, _tracker, new TransactionContextProvider(_player, new NoTournaments(), _save.Logs), _save.Clock, _save.Logs);
        _wallet.Initialize();
        _wallet.OnWalletUpdated += _updates.Add;
    }

    public void Dispose() => _wallet.Dispose();

    /// <summary>
    /// Gold goes from 1000 to 1050, and scrap from 0 to 7 with the gold untouched. None moves
    /// neither balance, but is still announced and tracked, with the amount 7 and a scrap balance
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gold, 50, 1050, 0)]
    [InlineData(CurrencyType.Scrap, 7, 1000, 7)]
    [InlineData(CurrencyType.None, 7, 1000, 0)]
    public void ADepositIsSavedStampedTrackedAndAnnouncedOnce(CurrencyType currency, int amount, int gold, int scrap)
    {
        _wallet.Deposit(amount, currency, GoldTransactionId.ShopPurchase);

        Assert.Equal(new Wallet(gold, scrap), Assert.Single(_updates));
        var stored = _save.NewStorages().WalletDataStorage.GetOrDefault();
        Assert.Equal((gold, scrap), (stored.Gold, stored.Scrap));
        Assert.Equal(SyncedSaveFixture.NOW, _storages.GetSaveTimestamp());
        // Gold has its own record; every other currency is reported as scrap.
        var tracked = Assert.Single(_tracker.Tracked);
        // The two records take their last values in opposite order: gold has the level 12 before
        // the progression 1, scrap the progression first.
        Assert.Equal(
            currency == CurrencyType.Gold
                ? new HcTransaction5(GoldTransactionId.ShopPurchase, amount, 0, gold, 12, 1)
                : new ScTransaction(GoldTransactionId.ShopPurchase, amount, 0, scrap, 1, 12),
            tracked);
    }

    [Fact]
    public void AWithdrawalBeyondTheBalanceStopsAtZeroAndReportsTheFullAmount()
    {
        _wallet.Deposit(20, CurrencyType.Scrap, GoldTransactionId.Testing);
        // Progression 1 and level 4 are given here and replace the player's level 12 in the
        // record. The 99 turns up in the gold record alone.
        _wallet.Withdraw(30, CurrencyType.Scrap, GoldTransactionId.PlaceBuilding, 1, 4, 99);
        _wallet.Withdraw(1200, CurrencyType.Gold, GoldTransactionId.EgpExtraMoves, 1, 4, 99);

        Assert.Equal((0, 0), (_wallet.GoldBalance, _wallet.ScrapBalance));
        Assert.Equal(new Wallet(0, 0), _updates[^1]);
        // Balances stop at 0, but the outflow is what was asked for: 30 from a balance of 20
        // scrap, and 1200 from 1000 gold.
        Assert.Equal(
            [
                new ScTransaction(GoldTransactionId.Testing, 20, 0, 20, 1, 12),
                new ScTransaction(GoldTransactionId.PlaceBuilding, 0, 30, 0, 1, 4),
                new HcTransaction5(GoldTransactionId.EgpExtraMoves, 0, 1200, 0, 4, 1, 99),
            ],
            Tracked());
    }

    [Fact]
    public void ATransactionOutsideALevelAtTheEndOfContentCountsForTheTournaments()
    {
        // With no level passed and the player past the content, the record gets level 1 and the
        // tournament base id as its progression. The balance is 1000 - 10 = 990.
        _player.GlobalOrdinalLevel = 1_000_000;
        _wallet.Withdraw(10, CurrencyType.Gold, GoldTransactionId.LivesPurchase);
        Assert.Equal(new HcTransaction5(GoldTransactionId.LivesPurchase, 0, 10, 990, 1, TransactionContextProvider.TOURNAMENT_BASE_ID), Assert.Single(_tracker.Tracked));
    }

    [Theory]
    [InlineData(120, 100, 0, 20)]
    [InlineData(100, 130, 30, 0)]
    public void ASyncThatChangesTheGoldTracksItWithoutALevelAndAnnouncesTheNewBalances(int before, int after, long inflow, long outflow)
    {
        // Written straight to the storage, past the wallet, so it adds no record or update to the
        // single ones expected below.
        _storages.WalletDataStorage.Set(new WalletData(before, 5));

        _storages.UpdateLocalDataWithServer(new PlayerData { WalletData = new WalletData(after, 5) });

        // The difference decides the side: 120 to 100 is an outflow of 20, 100 to 130 an inflow of
        // 30. Level and progression are 0 although the player is at level 12.
        Assert.Equal(new HcTransaction5(GoldTransactionId.ServerSync, inflow, outflow, after, 0, 0), Assert.Single(_tracker.Tracked));
        Assert.Equal(new Wallet(after, 5), Assert.Single(_updates));
    }

    [Fact]
    public void ASyncThatLeavesTheGoldTracksNothing()
    {
        // The server's gold equals the starting gold and scrap rises from 0 to 40. That is
        // announced, yet gives no record, as a sync is tracked for gold alone.
        _storages.UpdateLocalDataWithServer(new PlayerData { WalletData = new WalletData(SyncedStorages.STARTING_GOLD, 40) });
        Assert.Empty(_tracker.Tracked);
        Assert.Equal(new Wallet(SyncedStorages.STARTING_GOLD, 40), Assert.Single(_updates));
    }

    [Fact]
    public void AffordabilityIsAskedOfGoldAndScrapOnly()
    {
        // Having exactly the price is enough: 1000 gold pays for 1000.
        Assert.True(_wallet.CanAfford(1000, CurrencyType.Gold));
        Assert.False(_wallet.CanAfford(1, CurrencyType.Scrap));
        // Unlike a deposit, which accepts None, the question has no answer for it and throws.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _wallet.CanAfford(1, CurrencyType.None));
        Assert.Equal("currencyType", error.ParamName);
    }

    [Fact]
    public void APurchaseIsRememberedWithoutAnnouncingOrTrackingAWalletChange()
    {
        Assert.False(_wallet.HasPlayerMadeRealMoneyPurchase());
        _wallet.AddPurchaseData("gold_pack");
        _wallet.AddPurchaseData("other_pack");
        Assert.True(_wallet.HasPlayerMadeRealMoneyPurchase());
        Assert.True(_wallet.HasPurchasedProductBefore("gold_pack"));
        Assert.False(_wallet.HasPurchasedProductBefore("unknown"));
        Assert.Empty(_updates);
        Assert.Empty(_tracker.Tracked);
    }

    /// <summary>
    /// Cast to object so that gold and scrap records fit in one list and are compared by value and
    /// in order.
    /// </summary>
    private List<object> Tracked() => _tracker.Tracked.Cast<object>().ToList();
}
