using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>The twisty cube's services: the timed cube, its factory and its per-frame tick.</summary>
public sealed class CubeInstaller : Installer<CubeInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterEntryPoint<TimedCubeLayer>().AsSelf();
        builder.Register<CubeFactory>(Lifetime.Singleton);
        builder.RegisterEntryPoint<CubeTickManager>();
    }
}
