using Host.Container;
using VantorsMatch.Economy.Ads;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Iap.Store;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.FakeAd;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>
/// The root scope's UI side of purchases and ads: the store's sheet, the result dialogs, the gold shop, the shop's
/// panels, and the ad network (the fake-ad dialog with debugging features, else the adapter that never has an ad).
/// </summary>
public sealed class ShopUiInstaller : IInstaller
{
    private readonly IapResultMappingSo _resultMapping;
    private readonly bool _debugAds;

    public ShopUiInstaller(IapResultMappingSo resultMapping, bool debugAds)
    {
        _resultMapping = resultMapping;
        _debugAds = debugAds;
    }

    /// <summary>Reads the shipped result table (a broken file throws here, naming it) and installs everything.</summary>
    public static void Configure(ContainerBuilder builder, DesignReadAhead design, bool debugAds) =>
        new ShopUiInstaller(design.Take(IapResultMappingSo.Load), debugAds).Install(builder);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterInstance(_resultMapping);
        builder.Register<SimulatedStoreSheet>(Lifetime.Singleton).As<ISimulatedStoreSheet>();
        builder.RegisterEntryPoint<IapResultHandler>().AsSelf();
        builder.Register<GoldShopService>(Lifetime.Singleton).As<IGoldShopService>();
        builder.Register<UiShopPanelFactory>(Lifetime.Singleton).As<IUiShopPanelFactory>();
        builder.Register<AdsDialogs>(Lifetime.Singleton).As<IAdsDialogs>();
        if (_debugAds)
        {
            builder.Register<DebugRewardedAdsService>(Lifetime.Singleton).As<IRewardedAdsService>();
        }
        else
        {
            builder.Register<IronSourceRewardedAdsService>(Lifetime.Singleton).As<IRewardedAdsService>();
        }
    }
}
