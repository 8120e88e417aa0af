using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Storage.Player;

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

    private readonly IShopProductConfigsProvider _configs;
    private readonly IProductRewards _productRewards;
    private readonly IPlayerWalletService _wallet;
    private readonly IFailedAttempts _failedAttempts;
    private readonly SelectedLevelService _selectedLevel;
    private readonly IAbTestingService _abTesting;
    private readonly ILogger _logger;
    private readonly Dictionary<ShopProductFilter, Func<List<IShopProduct>>> _filters;
    private List<string> _productOrder = new();
    private Dictionary<string, string> _replacements = new(StringComparer.Ordinal);

    public ShopProductProvider(IShopProductConfigsProvider configs, IProductRewards productRewards, IPlayerWalletService wallet,
        IFailedAttempts failedAttempts, SelectedLevelService selectedLevel, IAbTestingService abTesting, ILoggerFactory loggerFactory)
    {
        _configs = configs;
        _productRewards = productRewards;
        _wallet = wallet;
        _failedAttempts = failedAttempts;
        _selectedLevel = selectedLevel;
        _abTesting = abTesting;
        _logger = loggerFactory.Create<ShopProductProvider>();
        _filters = new Dictionary<ShopProductFilter, Func<List<IShopProduct>>>
        {
            [ShopProductFilter.AllProducts] = GetAllShopProducts,
            [ShopProductFilter.MiniShop] = GetProductsForMiniShop,
            [ShopProductFilter.FullShop] = GetAllShopProducts,
            [ShopProductFilter.Egp] = GetEgpOfferProducts,
        };
    }

    public void Initialize()
    {
        _productOrder = _configs.GetProductOrder();
        _replacements = _configs.GetReplacements();
    }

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
            if (!_productRewards.HasRewards(config.ProductId))
            {
                _logger.Warn("The shop product " + config.ProductId + " has no rewards and is not offered.");
                continue;
            }
            products.Add(new ShopProduct(config.BannerState, config.CanOnlyPurchaseOnce, config.Icon, config.ProductId, PurchaseSourceType.Shop,
                config.TitleText, _productRewards.GetRewardsForProduct(config.ProductId), config.IsSpecial, config.UiShopPanel, config.UiEgpPanel, 0));
        }
        return RemoveProductsThatHasReplacement(RemoveAlreadyPurchased(SortByProductId(products)));
    }

    private List<IShopProduct> GetProductsForMiniShop() =>
        KeepMaxAmountOfGoldPacks(KeepMaxAmountOfBundles(GetAllShopProducts(), MINI_SHOP_BUNDLES), MINI_SHOP_GOLD_PACKS);

    private List<IShopProduct> GetEgpOfferProducts()
    {
        if (_selectedLevel.IsChallengeProgression() || _failedAttempts.GetFailedAttempts(_selectedLevel.SelectedLevel) <= 1)
        {
            return new List<IShopProduct>();
        }
        var test = _abTesting.GetTestCase<AbTestCase>(AbTestConfigs.EGP_OFFERS);
        if (test.Running)
        {
            _abTesting.TrackAbTestAsEnabled(AbTestConfigs.EGP_OFFERS);
        }
        if (test.TestCase != AbTestCase.Variation)
        {
            return new List<IShopProduct>();
        }
        var offers = GetAllShopProducts().Select(product => (IShopProduct)new ShopProduct(product.BannerState, product.CanOnlyPurchaseOnce,
            product.Icon, product.ProductId, PurchaseSourceType.Egp, product.TitleText, product.Rewards, product.IsSpecial, product.UiShopPanel,
            product.UiEgpPanel, product.TimeLimitedEndTime));
        return KeepMaxAmountOfGoldPacks(KeepMaxAmountOfBundles(offers, EGP_BUNDLES), 0);
    }
}
