/*
 * Checks how the wallet service changes, saves and announces balances. The constructor builds one
 * service over a synced save and collects each announced wallet in a list, so a test can compare
 * what was announced with what was stored. Balances start at 1000 gold and 0 scrap, which the
 * expected numbers rely on.
 */
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage.Player;

public sealed class PlayerWalletServiceTests
{
    private readonly SyncedSaveFixture _save = new();
    private readonly SyncedStorages _storages;
    private readonly PlayerWalletService _wallet;
    private readonly List<Wallet> _updates = new();

    public PlayerWalletServiceTests()
    {
        _storages = _save.NewStorages();
        _wallet = new PlayerWalletService(_storages, _save.Clock, _save.Logs);
        _wallet.OnWalletUpdated += _updates.Add;
    }

    /// <summary>
    /// Gold goes from 1000 to 1050 and scrap from 0 to 7. A deposit of None leaves both balances
    /// alone, yet it must still announce and stamp the save.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gold, 50, 1050, 0)]
    [InlineData(CurrencyType.Scrap, 7, 1000, 7)]
    [InlineData(CurrencyType.None, 7, 1000, 0)]
    public void ADepositIsSavedStampedAndAnnouncedOnce(CurrencyType currency, int amount, int gold, int scrap)
    {
        _wallet.Deposit(amount, currency, GoldTransactionId.ShopPurchase);
        Assert.Equal(new Wallet(gold, scrap), Assert.Single(_updates));
        // Reading through newly made storages proves the balances were written to the save and not
        // merely held by the storages the wallet uses.
        Assert.Equal((gold, scrap), (_save.NewStorages().WalletDataStorage.GetOrDefault().Gold, _save.NewStorages().WalletDataStorage.GetOrDefault().Scrap));
        Assert.Equal(SyncedSaveFixture.NOW, _storages.GetSaveTimestamp());
    }

    [Fact]
    public void AWithdrawalBeyondTheBalanceStopsAtZero()
    {
        _wallet.Deposit(20, CurrencyType.Scrap, GoldTransactionId.ShopPurchase);
        _wallet.Withdraw(30, CurrencyType.Scrap, GoldTransactionId.ShopPurchase, 1, 4, 99);
        Assert.Equal(0, _wallet.ScrapBalance);
        // 20 minus 30 gives 0 and not -10, and the announced wallet carries the clamped value with
        // gold untouched.
        Assert.Equal(new Wallet(1000, 0), _updates[^1]);
    }

    [Fact]
    public void AffordabilityIsAskedOfGoldAndScrapOnly()
    {
        Assert.True(_wallet.CanAfford(1000, CurrencyType.Gold));
        Assert.False(_wallet.CanAfford(1, CurrencyType.Scrap));
        // An unsupported currency is a caller's error and throws; it is not answered with false.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _wallet.CanAfford(1, CurrencyType.None));
        Assert.Equal("currencyType", error.ParamName);
    }

    [Fact]
    public void APurchaseIsRememberedWithoutAnnouncingAWalletChange()
    {
        Assert.False(_wallet.HasPlayerMadeRealMoneyPurchase());
        _wallet.AddPurchaseData("gold_pack");
        Assert.True(_wallet.HasPlayerMadeRealMoneyPurchase());
        Assert.True(_wallet.HasPurchasedProductBefore("gold_pack"));
        Assert.False(_wallet.HasPurchasedProductBefore("other"));
        Assert.Empty(_updates);
    }
}
