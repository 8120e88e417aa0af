using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Environments;

/// <summary>Registers the environment service of the build, the one the whole app consults.</summary>
public sealed class EnvironmentInstaller : Installer<EnvironmentInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterInstance(EnvironmentService.ForThisBuild());
    }
}
