using Host.Container;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Shop;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>The time-limited offers: their shipped configuration and the service that starts and ends them, for the root scope.</summary>
public sealed class TimeLimitedOffersInstaller : IInstaller
{
    private readonly ITimeLimitedOfferConfigs _configs;

    public TimeLimitedOffersInstaller(ITimeLimitedOfferConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        _configs = configs;
    }

    /// <summary>Reads the shipped offers (a broken file throws here) and installs them.</summary>
    public static void Configure(ContainerBuilder builder, DesignReadAhead design)
    {
        ArgumentNullException.ThrowIfNull(design);
        new TimeLimitedOffersInstaller(design.Take(TimeLimitedOfferConfigsSo.Load)).Install(builder);
    }

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterInstance(_configs);
        builder.RegisterEntryPoint<TimeLimitedOfferService>().As<ITimeLimitedOfferService, IShopTimeLimitedOffers>();
    }
}
