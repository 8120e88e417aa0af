using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>The funnel step tracker and its timers, for the whole run.</summary>
public sealed class FunnelTrackingInstaller : Installer<FunnelTrackingInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IFunnelStepTracker, FunnelStepTracker>(Lifetime.Singleton);
        builder.Register<IFunnelTimeTracker, FunnelTimeTracker>(Lifetime.Singleton);
    }
}
