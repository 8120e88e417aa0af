/*
 * Checks which products ShopProductProvider offers and in what order: the limits of the mini shop,
 * products hidden by a replacement, and time limited offers. The limits are static functions over
 * a plain list, so they are tested without a provider. The other tests build one from
 * configurations and stubs, and must call Initialize before asking for products. The helpers at
 * the end make products that differ in their id and rewards alone.
 */
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Shop;

namespace VantorsMatch.Tests.Economy.Shop;

public sealed class ShopProductProviderTests
{
    /// <summary>
    /// In the first row the limit of two bundles drops B3 and the limit of three gold packs drops
    /// G4. Each limit leaves the other kind alone, and what remains keeps its order. Fewer products
    /// than a limit pass unchanged, as does an empty list.
    /// </summary>
    [Theory]
    [InlineData("B1 G1 B2 B3 G2 G3 G4", "B1 G1 B2 G2 G3")]
    [InlineData("G1 G2 G3 G4 G5", "G1 G2 G3")]
    [InlineData("B1 B2 B3", "B1 B2")]
    [InlineData("", "")]
    public void TheMiniShopKeepsTwoBundlesAndThreeGoldPacksInOrder(string offered, string kept)
    {
        var products = Products(offered);

        var mini = ShopProductProvider.KeepMaxAmountOfGoldPacks(ShopProductProvider.KeepMaxAmountOfBundles(products, 2), 3);

        Assert.Equal(kept, string.Join(' ', mini.Select(product => product.ProductId)));
    }

    [Fact]
    public void OnlyGoldRewardsOrNoneMakeAGoldPackAndOneBoosterMakesABundle()
    {
        Assert.True(Product("G", new CurrencyReward(CurrencyType.Gold, 10), new CurrencyReward(CurrencyType.Gold, 5)).HasGoldOnly);
        // A product without any reward counts as gold only, since nothing in it is something else.
        Assert.True(Product("E").HasGoldOnly);
        Assert.False(Product("B", new CurrencyReward(CurrencyType.Gold, 10), new BoosterReward(BoosterType.Hammer, 1)).HasGoldOnly);
    }

    [Fact]
    public void ReplacedProductsGoOnlyWhenTheirReplacementIsOfferedTooAndTimeLimitedOffersAreNeverListed()
    {
        // With B on offer A disappears, but A alone stays, as hiding it would leave the player
        // with neither.
        var configs = new ShopItemsSo { Replacements = [new ReplacementPair { Source = "A", Replacement = "B" }] };
        // No offer service is passed and the item configuration lists no products, so the filters
        // asked for below have nothing to show.
        var provider = new ShopProductProvider(configs, new VantorsMatch.Economy.Iap.ProductRewards(new VantorsMatch.Economy.Iap.ProductRewardConfigsSo()),
            new Ui.Common.Shop.ShopFixture.ShopWallet(), TestSupport.InterfaceStub<VantorsMatch.Economy.DynamicLuck.IFailedAttempts>.With(),
            new VantorsMatch.Foundation.Levels.SelectedLevelService(), TestSupport.InterfaceStub<VantorsMatch.Foundation.AbTesting.IAbTestingService>.With(),
            new ConsoleLoggerFactory());
        provider.Initialize();

        Assert.Equal(["B"], provider.RemoveProductsThatHasReplacement([Product("A"), Product("B")]).Select(product => product.ProductId));
        Assert.Equal(["A"], provider.RemoveProductsThatHasReplacement([Product("A")]).Select(product => product.ProductId));
        Assert.Empty(provider.GetShopProducts(ShopProductFilter.TimeLimitedOffers));
        Assert.Empty(provider.GetShopProducts(ShopProductFilter.MiniShop));
    }

    [Fact]
    public void A_running_offer_leads_the_full_shop_with_its_countdown_and_one_not_yet_open_is_not_shown()
    {
        // The clock and the offer windows are both set from this one value, which keeps the test
        // independent of the real time.
        const long NOW = 1_767_225_600;
        // The player at level 30 is past the trigger level 20 of both offers and the feature is
        // switched on, so the start window alone tells them apart. "offer" opened 10 seconds ago
        // and "later" opens in 10 seconds.
        var offers = new VantorsMatch.LiveEvents.Services.TimeLimitedOffers.TimeLimitedOfferService(
            new VantorsMatch.LiveEvents.Services.TimeLimitedOffers.TimeLimitedOfferConfigsSo
            {
                Configs =
                [
                    new() { ProductId = "offer", DurationMinutes = 60, TriggerLevels = [20], EarliestStartTime = NOW - 10, LatestStartTime = NOW + 10, Version = 1 },
                    new() { ProductId = "later", DurationMinutes = 60, TriggerLevels = [20], EarliestStartTime = NOW + 10, LatestStartTime = NOW + 20, Version = 1 },
                ],
            },
            new TestSupport.InMemorySyncedStorages(), TestSupport.InterfaceStub<VantorsMatch.Economy.Iap.IProductRewards>.With(("GetRewardsForProduct", _ =>
                new List<IReward> { new CurrencyReward(CurrencyType.Gold, 2500), new BoosterReward(BoosterType.Bomb, 1) })),
            new TestSupport.PlayerAtLevel { GlobalOrdinalLevel = 30 }, new TestSupport.BackendFixture.StoppedClock { UnixTimestampUtc = NOW }, new TestSupport.StoreEvents(),
            new TestSupport.FixedFeatures(VantorsMatch.Foundation.Features.FeatureType.TimeLimitedOffers),
            TestSupport.InterfaceStub<VantorsMatch.Storage.Player.IPlayerWalletService>.With(("HasPlayerMadeRealMoneyPurchase", _ => false)), TimeZoneInfo.Utc);
        var rewards = new VantorsMatch.Economy.Iap.ProductRewardConfigsSo();
        // Left empty so that the running offer is the single product the full shop can show.
        var configs = new ShopItemsSo();
        var provider = new ShopProductProvider(configs, new VantorsMatch.Economy.Iap.ProductRewards(rewards), new Ui.Common.Shop.ShopFixture.ShopWallet(),
            TestSupport.InterfaceStub<VantorsMatch.Economy.DynamicLuck.IFailedAttempts>.With(), new VantorsMatch.Foundation.Levels.SelectedLevelService(),
            TestSupport.InterfaceStub<VantorsMatch.Foundation.AbTesting.IAbTestingService>.With(), new ConsoleLoggerFactory(), offers);
        provider.Initialize();

        var shop = provider.GetShopProducts(ShopProductFilter.FullShop);
        var offer = Assert.Single(shop);
        Assert.Equal("offer", offer.ProductId);
        Assert.Equal(ShopPanelKind.TimeLimitedOffer, offer.UiShopPanel);
        // The 60 minutes give 3600 seconds and count from the moment the offer is started, NOW,
        // not from the opening of its window at NOW - 10.
        Assert.Equal(NOW + 3600, offer.TimeLimitedEndTime);
        // Both rewards come from the stub given to the offer service, as the provider's own reward
        // configuration is empty.
        Assert.Equal(2, offer.Rewards.Count);
        Assert.Equal(["offer"], provider.GetShopProducts(ShopProductFilter.TimeLimitedOffers).Select(product => product.ProductId));
    }

    /// <summary>
    /// An id starting with G gets gold and any other a single booster, which makes it a bundle.
    /// Dropping empty entries turns empty text into an empty list; otherwise it would yield one
    /// empty id, and reading its first letter would throw.
    /// </summary>
    private static List<IShopProduct> Products(string ids) => ids.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(id => Product(id, id[0] == 'G' ? new CurrencyReward(CurrencyType.Gold, 100) : new BoosterReward(BoosterType.Bomb, 1)))
        .ToList();

    /// <summary>
    /// The panel is Gold for bundles too, so HasGoldOnly can't be told from it and has to come from
    /// the rewards. Leaving the rewards out passes an empty array, not null.
    /// </summary>
    private static IShopProduct Product(string id, params IReward[] rewards) => new ShopProduct(ShopBannerState.None, false, string.Empty, id,
        PurchaseSourceType.Shop, null, rewards, false, ShopPanelKind.Gold, ShopPanelKind.Gold, 0);
}
