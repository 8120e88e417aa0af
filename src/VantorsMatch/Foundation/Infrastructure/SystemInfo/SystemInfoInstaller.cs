/*
 * Registers the system information as a singleton, so its constructor captures the values once for
 * all consumers.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Infrastructure.SystemInfo;

public sealed class SystemInfoInstaller : Installer<SystemInfoInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<ISystemInfoProvider, SystemInfoProvider>(Lifetime.Singleton);
    }
}
