using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// The twisty cube's services: the timed cube, its factory, its per-frame tick and the touch input, which needs the
/// scene's <see cref="ISliceLocator"/>.
/// </summary>
public sealed class CubeInstaller : Installer<CubeInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterEntryPoint<TimedCubeLayer>().AsSelf();
        builder.Register<CubeFactory>(Lifetime.Singleton);
        builder.RegisterEntryPoint<CubeTickManager>();
        builder.RegisterEntryPoint<CubeTwistInput>().AsSelf();
    }
}
