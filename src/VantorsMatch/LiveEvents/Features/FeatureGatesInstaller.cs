/*
 * Registers the feature gate and the unlock levels it reads as singletons, so whatever resolves
 * them from this container shares one instance of each.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Features;

namespace VantorsMatch.LiveEvents.Features;

public sealed class FeatureGatesInstaller : Installer<FeatureGatesInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IFeatureAvailabilityService, FeatureAvailabilityService>(Lifetime.Singleton);
        builder.Register<IFeatureUnlockLevels, FeatureUnlockLevels>(Lifetime.Singleton);
    }
}
