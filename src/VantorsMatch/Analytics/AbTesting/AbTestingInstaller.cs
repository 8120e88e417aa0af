using Host.Container;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Analytics.AbTesting;

/// <summary>The A/B tests and the service that assigns them; the boot initialises it.</summary>
public sealed class AbTestingInstaller : Installer<AbTestingInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IAbTestConfigs, AbTestConfigs>(Lifetime.Singleton);
        builder.Register<AbTestingService>(Lifetime.Singleton).AsImplementedInterfaces();
    }
}
