/*
 * Checks the value rules of the player's save records: balances and booster counts that stop at
 * zero, wallet equality, the read-only inventory view, the win streak tier, and the JSON text of a
 * whole save. The records are built in memory and changed directly, with no storage behind them.
 * Expected numbers lean on the record defaults, above all three of each booster, so a changed
 * default breaks several cases at once.
 */
using SharedModel.Json;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.Storage.Synced;

public sealed class ProgressRecordsTests
{
    /// <summary>
    /// Shared by the tests that do not look at the log; a test that does creates its own factory,
    /// so that it sees only its own lines.
    /// </summary>
    private static readonly SharedModel.Logging.ILogger Logger = new SharedModel.Tests.TestSupport.RecordingLoggerFactory().Create("records");

    /// <summary>
    /// The count starts at the default 3, so -5 would give -2 and is held at 0, while 2 gives 5.
    /// None and MaxTypes name no booster and leave the counts alone.
    /// </summary>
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

    /// <summary>
    /// From 4 gold and 3 scrap, removing 10 gold stops at 0. A negative amount is not refused:
    /// removing -10 adds, giving 14.
    /// </summary>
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

    [Theory]
    [InlineData(BoosterType.Hammer, 7, false)]
    [InlineData(BoosterType.VerticalBlast, 1, false)]
    [InlineData(BoosterType.Vantors, 3, false)]
    [InlineData(BoosterType.None, 0, true)]
    [InlineData(BoosterType.MaxTypes, 0, true)]
    public void TheInventoryViewAnswersEachBoostersCountAndNoneForOtherTypes(BoosterType booster, int count, bool complained)
    {
        var inventory = new InventoryData { Hammer = 7, VerticalBlast = 1 };
        var view = inventory.AsImmutable();
        // Added after the view was taken: the view must still answer 7, not 12, so it holds the
        // counts of the moment it was made.
        inventory.AddHammer(5);
        var logs = new RecordingLoggerFactory();

        Assert.Equal(count, view.GetBoosterAmount(booster, logs.Create("inventory")));
        Assert.Equal(complained ? ["[ERROR] inventory: Booster type of " + booster + " is not handled."] : [], logs.Lines);
    }

    /// <summary>
    /// The tier is the smallest of the wins, the levels past the unlock level and 3, and not below
    /// 0. With 5 wins but only 2 levels past the unlock, 3 of the wins came too early and the tier
    /// is 2.
    /// </summary>
    [Theory]
    // wins, levels past the unlock level, tier
    [InlineData(7, -3, 0)]
    [InlineData(5, 0, 0)]
    [InlineData(1, 9, 1)]
    [InlineData(5, 2, 2)]
    [InlineData(3, 9, 3)]
    [InlineData(40, 9, 3)]
    public void TheStreakTierCountsOnlyWinsFromTheUnlockLevelOn(int wins, int pastUnlock, int tier)
    {
        Assert.Equal(tier, new PlayerLevelData(FeatureUnlockLevels.STREAK_UNLOCK_LEVEL + pastUnlock, wins).GetStreakTier());
    }

    [Fact]
    public void AFreshBackendSaveHasEveryPartAtItsDefaultAndAPartialBodyKeepsTheRestAtTheirs()
    {
        var serializer = new JsonSerializerFactory(new RecordingLoggerFactory()).IncludeDefaultsCamelCasingSerializer();
        var text = serializer.Serialize(new PlayerData());
        Assert.StartsWith(
            "{\"latestSyncTimestamp\":0,\"levelData\":{\"consecutiveWins\":0,\"globalOrdinalLevel\":1},"
            + "\"inventory\":{\"verticalBlast\":3,\"horizontalBlast\":3,\"shuffle\":3,\"hammer\":3,\"lineBlast\":3,\"bomb\":3,\"vantors\":3},"
            + "\"wallet\":{\"gold\":0,\"scrap\":0,\"previousPurchaseTimestamp\":0,\"previousPurchaseIds\":[]},\"homeData\":{\"worldDataList\":[]},"
            + "\"platformData\":{\"platformDataList\":[]},",
            text);
        // A null device id is left out of the text, although zeros and empty lists are written.
        Assert.DoesNotContain("deviceIdHashed", text);

        var read = serializer.Deserialize<PlayerData>("{\"levelData\":{\"globalOrdinalLevel\":40}}");
        Assert.Equal((40, 0), (read.BackendLevelData.GlobalOrdinalLevel, read.BackendLevelData.ConsecutiveWins));
        Assert.Equal(3, read.InventoryData.Bomb);
        Assert.Empty(read.TimeLimitedOffersSaveData.Offers);
        Assert.Equal(100, read.SkyTrialsData.PlayersLeft);
        Assert.Null(read.DeviceIdHashed);
    }
}
