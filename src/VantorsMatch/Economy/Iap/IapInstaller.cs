using Host.Container;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Iap.Store;
using VantorsMatch.Economy.Shop;

namespace VantorsMatch.Economy.Iap;

/// <summary>
/// The store, the purchase service and the shop's products of the root scope, over the simulated store. The store's purchase sheet
/// (<see cref="ISimulatedStoreSheet"/>) and the result dialogs come from the UI side.
/// </summary>
public sealed class IapInstaller : IInstaller
{
    private readonly ProductCatalog _catalog;
    private readonly ProductRewardConfigsSo _rewards;
    private readonly ShopItemsSo _shopItems;

    public IapInstaller(ProductCatalog catalog, ProductRewardConfigsSo rewards, ShopItemsSo shopItems)
    {
        _catalog = catalog;
        _rewards = rewards;
        _shopItems = shopItems;
    }

    /// <summary>Reads the shipped catalogue, reward table and shop products (a broken file throws here, naming it) and installs everything.</summary>
    public static void Configure(ContainerBuilder builder, DesignReadAhead design) =>
        new IapInstaller(design.Take(ProductCatalog.Load), design.Take(ProductRewardConfigsSo.Load), design.Take(ShopItemsSo.Load)).Install(builder);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterInstance(_catalog);
        builder.RegisterInstance(_rewards);
        builder.Register<ProductRewards>(Lifetime.Singleton).As<IProductRewards>();
        builder.Register<IProductCatalogWrapper, ProductCatalogWrapper>(Lifetime.Scoped);
        builder.Register<SimulatedStore>(Lifetime.Singleton);
        builder.Register<IStorePurchasingWrapper, StorePurchasingWrapper>(Lifetime.Scoped);
        builder.Register<IPlatformServicesWrapper, PlatformServicesWrapper>(Lifetime.Scoped);
        builder.RegisterInstance(new SimulatedStoreSettings());
        builder.Register<SimulatedStoreKey>(Lifetime.Singleton).As<ISimulatedStoreKey>();
        builder.Register<ReceiptValidator>(Lifetime.Singleton);
        builder.Register<IapEvents>(Lifetime.Singleton);
        builder.RegisterEntryPoint<IapService>().As<IIapService>();
        builder.RegisterInstance(_shopItems).As<IShopProductConfigsProvider>();
        builder.RegisterEntryPoint<ShopProductProvider>().As<IShopProductProvider>().AsSelf();
    }
}
