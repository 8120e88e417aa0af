/*
 * Registers the configuration service and the debug event hub as singletons; the container must
 * also be able to resolve the service's default and override providers.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Config;

public sealed class ConfigServiceInstaller : Installer<ConfigServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<DebugRemoteConfigEvents>(Lifetime.Singleton);
        builder.Register<IConfigurationService, ConfigurationService>(Lifetime.Singleton);
    }
}
