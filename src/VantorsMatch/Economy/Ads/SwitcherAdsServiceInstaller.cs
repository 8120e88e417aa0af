using Host.Container;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Economy.Ads;

/// <summary>The board scope's rewarded ads: the caps, the ad analytics and the ads service.</summary>
public sealed class SwitcherAdsServiceInstaller : Installer<SwitcherAdsServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<AdAvailabilityService>(Lifetime.Singleton).As<IAdAvailabilityService>();
        // The extra-moves count comes from the board's offer once it exists; until then no extra moves were used.
        builder.Register<IAdTracker>(resolver => new AdTracker(resolver.Resolve<ITracker>(), resolver.Resolve<ILoadedLevelMetadataService>(),
            resolver.TryResolve<IEgpUseProvider>(out var egpUse) ? egpUse : NoEgpUsed.Instance), Lifetime.Singleton);
        builder.RegisterEntryPoint<AdsService>().AsSelf();
    }

    private sealed class NoEgpUsed : IEgpUseProvider
    {
        public static readonly NoEgpUsed Instance = new();

        public int NumberOfEgpsUsedThisGameround() => 0;
    }
}
