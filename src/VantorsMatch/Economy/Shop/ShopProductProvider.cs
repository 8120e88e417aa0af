/*
 * Builds a fresh product list for each request. GetShopProducts picks a builder by filter; apart
 * from the time-limited one, the builders rest on GetAllShopProducts, which applies the offer,
 * reward, order, purchase and replacement rules, and then merge, cap or relabel its result.
 * Initialize has to run first, because it loads the order and the replacements those rules use.
 */
using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Player;

using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Shop;

/// <summary>
/// The shop's products for each use. Every list starts from the configured products (in their configured order,
/// with their rewards from the product table, once-only products already bought and replaced products left out);
/// the shipped configuration is empty, so every list is too.
/// </summary>
public sealed class ShopProductProvider : IShopProductProvider, IInitializable
{
    public const int MINI_SHOP_BUNDLES = 2;
    public const int MINI_SHOP_GOLD_PACKS = 3;
    public const int EGP_BUNDLES = 3;
    public const string OFFER_TITLE_TABLE = "MetaStrings";
    public const string OFFER_TITLE_PREFIX = "Tlo_Title_";

    private readonly IShopProductConfigsProvider _configs;
    private readonly IProductRewards _productRewards;
    private readonly IPlayerWalletService _wallet;
    private readonly IFailedAttempts _failedAttempts;
    private readonly SelectedLevelService _selectedLevel;
    private readonly IAbTestingService _abTesting;
    private readonly ILogger _logger;
    /// <summary>
    /// Null when no offers were supplied: the offer list is then empty and no configured product is
    /// held back for an offer.
    /// </summary>
    private readonly IShopTimeLimitedOffers? _offers;
    private readonly Dictionary<ShopProductFilter, Func<List<IShopProduct>>> _filters;
    private List<string> _productOrder = new();
    private Dictionary<string, string> _replacements = new(StringComparer.Ordinal);

    public ShopProductProvider(IShopProductConfigsProvider configs, IProductRewards productRewards, IPlayerWalletService wallet,
        IFailedAttempts failedAttempts, SelectedLevelService selectedLevel, IAbTestingService abTesting, ILoggerFactory loggerFactory,
        IShopTimeLimitedOffers? offers = null)
    {
        _configs = configs;
        _productRewards = productRewards;
        _wallet = wallet;
        _failedAttempts = failedAttempts;
        _selectedLevel = selectedLevel;
        _abTesting = abTesting;
        _logger = loggerFactory.Create<ShopProductProvider>();
        _offers = offers;
        _filters = new Dictionary<ShopProductFilter, Func<List<IShopProduct>>>
        {
            [ShopProductFilter.AllProducts] = GetAllShopProducts,
            [ShopProductFilter.MiniShop] = GetProductsForMiniShop,
            [ShopProductFilter.FullShop] = GetFullShopProducts,
            [ShopProductFilter.Egp] = GetEgpOfferProducts,
            [ShopProductFilter.TimeLimitedOffers] = GetTimeLimitedOfferProducts,
        };
    }

    /// <summary>
    /// Until this runs, every IndexOf in the sort gives -1, so products keep their incoming order,
    /// and no replacement applies. Order and replacements are read once here, while the configs are
    /// read again for each list.
    /// </summary>
    public void Initialize()
    {
        _productOrder = _configs.GetProductOrder();
        _replacements = _configs.GetReplacements();
    }

    /// <summary>
    /// The builder runs on every call, so a purchase or an offer that ended since the last call
    /// shows in the new list.
    /// </summary>
    public IReadOnlyList<IShopProduct> GetShopProducts(ShopProductFilter filter) =>
        _filters.TryGetValue(filter, out var build) ? build() : new List<IShopProduct>();

    public static List<IShopProduct> KeepMaxAmountOfBundles(IEnumerable<IShopProduct> products, int max) =>
        KeepMaxOfKind(products, max, goldPacks: false);

    public static List<IShopProduct> KeepMaxAmountOfGoldPacks(IEnumerable<IShopProduct> products, int max) =>
        KeepMaxOfKind(products, max, goldPacks: true);

    /// <summary>By configured order; an id missing from it sorts first.</summary>
    public List<IShopProduct> SortByProductId(IEnumerable<IShopProduct> products) =>
        products.OrderBy(product => _productOrder.IndexOf(product.ProductId)).ToList();

    public List<IShopProduct> RemoveAlreadyPurchased(IEnumerable<IShopProduct> products) =>
        products.Where(product => !(product.CanOnlyPurchaseOnce && _wallet.HasPurchasedProductBefore(product.ProductId))).ToList();

    /// <summary>
    /// The lookup goes to the incoming list, not to what is kept so far. With A to B and B to C all
    /// present, A and B both go and C stays. A product whose replacement is absent stays on sale.
    /// </summary>
    public List<IShopProduct> RemoveProductsThatHasReplacement(IReadOnlyList<IShopProduct> products) =>
        products.Where(product => !(_replacements.TryGetValue(product.ProductId, out var replacement) && GetProduct(products, replacement) != null))
            .ToList();

    /// <summary>The first product of the list with that id, or none.</summary>
    public static IShopProduct? GetProduct(IEnumerable<IShopProduct> products, string productId) =>
        products.FirstOrDefault(product => product.ProductId == productId);

    /// <summary>The first <paramref name="max"/> products of one kind, and every product of the other, in their order.</summary>
    private static List<IShopProduct> KeepMaxOfKind(IEnumerable<IShopProduct> products, int max, bool goldPacks)
    {
        var kept = new List<IShopProduct>();
        var counted = 0;
        foreach (var product in products)
        {
            // The counter moves just for products of the limited kind, because the first test
            // short-circuits for the other. With max 2 for bundles, the list bundle, gold, bundle,
            // bundle keeps its first three.
            if (product.HasGoldOnly != goldPacks || counted++ < max)
            {
                kept.Add(product);
            }
        }
        return kept;
    }

    private List<IShopProduct> GetAllShopProducts()
    {
        var products = new List<IShopProduct>();
        foreach (var config in _configs.GetProductConfigs())
        {
            // An offer's product is sold only while its offer runs.
            if (_offers != null && _offers.IsProductTimeLimitedOffer(config.ProductId) && !_offers.IsOfferRunning(config.ProductId))
            {
                continue;
            }
            // Comes after the offer check, so a product waiting for its offer causes no warning.
            if (!_productRewards.HasRewards(config.ProductId))
            {
                _logger.Warn("The shop product " + config.ProductId + " has no rewards and is not offered.");
                continue;
            }
            // The end time is 0, so a product built here has no countdown, even while its offer
            // runs.
            products.Add(new ShopProduct(config.BannerState, config.CanOnlyPurchaseOnce, config.Icon, config.ProductId, PurchaseSourceType.Shop,
                config.TitleText, _productRewards.GetRewardsForProduct(config.ProductId), config.IsSpecial, config.UiShopPanel, config.UiEgpPanel, 0));
        }
        // Purchased products must go before replacements are judged: once a once-only replacement
        // is bought, it no longer hides the product it stood in for.
        return RemoveProductsThatHasReplacement(RemoveAlreadyPurchased(SortByProductId(products)));
    }

    /// <summary>The running time-limited offers first, then the shop's own products.</summary>
    private List<IShopProduct> GetFullShopProducts()
    {
        // Offers go in first so that, when a product is also configured, the version with the
        // offer's panel and countdown wins and the plain one is skipped below.
        var products = GetTimeLimitedOfferProducts();
        foreach (var product in GetAllShopProducts())
        {
            if (GetProduct(products, product.ProductId) == null)
            {
                products.Add(product);
            }
        }
        return products;
    }

    /// <summary>One panel per running offer, with its countdown to the offer's end.</summary>
    private List<IShopProduct> GetTimeLimitedOfferProducts()
    {
        var products = new List<IShopProduct>();
        if (_offers == null)
        {
            return products;
        }
        foreach (var offer in _offers.GetRunningOffers())
        {
            // The title is looked up by kind: a kind named Weekend gives the key
            // Tlo_Title_Weekend.
            var title = new LocalizedStringReference { TableCollectionName = OFFER_TITLE_TABLE, Key = OFFER_TITLE_PREFIX + offer.GetKindName() };
            // Taken straight from the running offers, without the purchase and replacement rules
            // of GetAllShopProducts.
            products.Add(new ShopProduct(ShopBannerState.None, false, string.Empty, offer.GetProductId(), PurchaseSourceType.Shop, title, offer.GetRewards(), true,
                ShopPanelKind.TimeLimitedOffer, ShopPanelKind.TimeLimitedOffer, offer.GetEndTime()));
        }
        return products;
    }

    /// <summary>
    /// The two limits count separately, so at most two bundles and three gold packs remain, still
    /// in configured order.
    /// </summary>
    private List<IShopProduct> GetProductsForMiniShop() =>
        KeepMaxAmountOfGoldPacks(KeepMaxAmountOfBundles(GetAllShopProducts(), MINI_SHOP_BUNDLES), MINI_SHOP_GOLD_PACKS);

    private List<IShopProduct> GetEgpOfferProducts()
    {
        // One failed attempt gives no offers, two do. This stands before the test lookup so that a
        // player who could not see the offers is not tracked as part of the test.
        if (_selectedLevel.IsChallengeProgression() || _failedAttempts.GetFailedAttempts(_selectedLevel.SelectedLevel) <= 1)
        {
            return new List<IShopProduct>();
        }
        var test = _abTesting.GetTestCase<AbTestCase>(AbTestConfigs.EGP_OFFERS);
        if (test.Running)
        {
            // Tracked before the variation check, so a running test is reported for players
            // outside the variation too.
            _abTesting.TrackAbTestAsEnabled(AbTestConfigs.EGP_OFFERS);
        }
        if (test.TestCase != AbTestCase.Variation)
        {
            return new List<IShopProduct>();
        }
        // PurchaseSourceType cannot be changed after construction, so each product is rebuilt with
        // the Egp source and its other values carried over.
        var offers = GetAllShopProducts().Select(product => (IShopProduct)new ShopProduct(product.BannerState, product.CanOnlyPurchaseOnce,
            product.Icon, product.ProductId, PurchaseSourceType.Egp, product.TitleText, product.Rewards, product.IsSpecial, product.UiShopPanel,
            product.UiEgpPanel, product.TimeLimitedEndTime));
        // A limit of 0 drops every gold pack, which leaves at most three bundles.
        return KeepMaxAmountOfGoldPacks(KeepMaxAmountOfBundles(offers, EGP_BUNDLES), 0);
    }
}
