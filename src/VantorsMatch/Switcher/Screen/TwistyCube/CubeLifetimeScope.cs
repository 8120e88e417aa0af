using Host.Container;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>The scope of the twisty cube's scene: a 3 x 3 x 3 cube of unit pieces and what turns it.</summary>
public sealed class CubeLifetimeScope : LifetimeScope
{
    public const int CUBE_SIZE = 3;

    protected override void Configure(ContainerBuilder builder)
    {
        builder.RegisterInstance(new CubeSizeProvider(CUBE_SIZE, 1f));
        CubeInstaller.Configure(builder);
    }
}
