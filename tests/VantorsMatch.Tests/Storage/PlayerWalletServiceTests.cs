/*
 * Checks the balances, saving and announcements of PlayerWalletService. Each test starts from a
 * new save with 1000 gold and no scrap, and every announced wallet is collected in a list that the
 * asserts compare with the saved record.
 */
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Storage;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage;

public sealed class PlayerWalletServiceTests
{
    private readonly SyncedSaveFixture save = new();
    private readonly SyncedStorages storages;
    private readonly PlayerWalletService wallet;
    private readonly List<Wallet> updates = new();

    public PlayerWalletServiceTests()
    {
        storages = save.NewStorages();
        wallet = new PlayerWalletService(storages, save.Clock);
        wallet.OnWalletUpdated += updates.Add;
    }

    /// <summary>
    /// Gold goes from 1000 to 1050 and scrap from 0 to 7. A deposit of None changes no balance, yet
    /// is still announced once and stamped.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gold, 50, 1050, 0)]
    [InlineData(CurrencyType.Scrap, 7, 1000, 7)]
    [InlineData(CurrencyType.None, 7, 1000, 0)]
    public void ADepositIsSavedStampedAndAnnouncedOnce(CurrencyType currency, int amount, int gold, int scrap)
    {
        wallet.Deposit(amount, currency, GoldTransactionId.ShopPurchase);
        Assert.Equal(new Wallet(gold, scrap), Assert.Single(updates));
        Assert.Equal((gold, scrap), (save.NewStorages().WalletDataStorage.GetOrDefault().Gold, save.NewStorages().WalletDataStorage.GetOrDefault().Scrap));
        Assert.Equal(SyncedSaveFixture.NOW, storages.GetSaveTimestamp());
    }

    [Fact]
    public void AWithdrawalBeyondTheBalanceStopsAtZero()
    {
        wallet.Deposit(20, CurrencyType.Scrap, GoldTransactionId.ShopPurchase);
        // 20 minus 30 would be -10, and the balance must stop at 0.
        wallet.Withdraw(30, CurrencyType.Scrap, GoldTransactionId.ShopPurchase, 1, 4, 99);
        Assert.Equal(0, wallet.ScrapBalance);
        // The last entry is the withdrawal, because the deposit before it was announced as well.
        Assert.Equal(new Wallet(1000, 0), updates[^1]);
    }

    [Fact]
    public void AffordabilityIsAskedOfGoldAndScrapOnly()
    {
        Assert.True(wallet.CanAfford(1000, CurrencyType.Gold));
        Assert.False(wallet.CanAfford(1, CurrencyType.Scrap));
        // Unlike Deposit, which accepts None, this question has no answer for it and throws.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => wallet.CanAfford(1, CurrencyType.None));
        Assert.Equal("currencyType", error.ParamName);
    }

    [Fact]
    public void APurchaseIsRememberedWithoutAnnouncingAWalletChange()
    {
        Assert.False(wallet.HasPlayerMadeRealMoneyPurchase());
        wallet.AddPurchaseData("gold_pack");
        Assert.True(wallet.HasPlayerMadeRealMoneyPurchase());
        Assert.True(wallet.HasPurchasedProductBefore("gold_pack"));
        Assert.False(wallet.HasPurchasedProductBefore("other"));
        // Purchase history is not part of the balance, so listeners must not be called.
        Assert.Empty(updates);
    }
}
