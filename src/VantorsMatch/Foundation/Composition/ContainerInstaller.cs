/*
 * Registers ContainerProvider as an entry point, so the container runs its Start, and exposes it
 * as IContainerProvider.
 */
using Host.Container;

namespace VantorsMatch.Foundation.Composition;

public sealed class ContainerInstaller : Installer<ContainerInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterEntryPoint<ContainerProvider>().As<IContainerProvider>();
    }
}
