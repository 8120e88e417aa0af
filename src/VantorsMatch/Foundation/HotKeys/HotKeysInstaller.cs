using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Environments;

namespace VantorsMatch.Foundation.HotKeys;

/// <summary>Hot keys exist only where the environment enables debugging features (the frame-time readout's among them).</summary>
public sealed class HotKeysInstaller : Installer<HotKeysInstaller>
{
    public EnvironmentService Environment { get; init; } = EnvironmentService.ForThisBuild();

    public static void Configure(ContainerBuilder builder, EnvironmentService environment)
    {
        ArgumentNullException.ThrowIfNull(builder);
        new HotKeysInstaller { Environment = environment }.Install(builder);
    }

    public override void Install(ContainerBuilder builder)
    {
        if (Environment.IsDebuggingFeaturesEnabled)
        {
            builder.RegisterEntryPoint<HotKeyHandler>();
            builder.RegisterEntryPoint<FrameTimeReadoutHotKey>();
        }
        else
        {
            builder.Register<IHotKeyHandler, NopHotKeyHandler>(Lifetime.Singleton);
        }
    }
}
