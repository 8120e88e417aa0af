using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.Storage.Synced;

public sealed class ProgressRecordsTests
{
    private static readonly SharedModel.Logging.ILogger Logger = new SharedModel.Tests.TestSupport.RecordingLoggerFactory().Create("records");

    [Theory]
    [InlineData(BoosterType.Hammer, -5, 0)]
    [InlineData(BoosterType.Hammer, 2, 5)]
    [InlineData(BoosterType.None, 5, 3)]
    [InlineData(BoosterType.MaxTypes, 1, 3)]
    public void BoosterCountsNeverGoBelowZero(BoosterType booster, int amount, int hammers)
    {
        var inventory = new InventoryData();

        inventory.AddBooster(booster, amount, Logger);

        Assert.Equal(hammers, inventory.Hammer);
        Assert.Equal(3, inventory.Bomb);
    }

    [Theory]
    [InlineData(CurrencyType.Gold, 10, 0, 3)]
    [InlineData(CurrencyType.Gold, -10, 14, 3)]
    [InlineData(CurrencyType.Scrap, 5, 4, 0)]
    [InlineData(CurrencyType.None, 3, 4, 3)]
    public void RemovingMoreThanTheBalanceLeavesZero(CurrencyType currency, int amount, int gold, int scrap)
    {
        var wallet = new WalletData(4, 3);

        wallet.RemoveCurrency(currency, amount, Logger);

        Assert.Equal(new Wallet(gold, scrap), wallet.AsImmutable());
    }

    [Fact]
    public void WalletsWithEqualBalancesAreEqualWhateverTheirPurchases()
    {
        var bought = new WalletData(5, 1);
        bought.AddPurchaseData("gold_1", 1_700_000_000);

        Assert.Equal(new WalletData(5, 1), bought);
        Assert.Equal("Gold: 5, Scrap: 1, PreviousPurchaseTimestamp: 1700000000, PreviousPurchaseIds: [gold_1]", bought.ToString());
    }
}
