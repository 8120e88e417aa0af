using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Environments;

namespace VantorsMatch.Foundation.HotKeys;

/// <summary>Hot keys exist only where the environment enables debugging features.</summary>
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
        }
        else
        {
            builder.Register<IHotKeyHandler, NopHotKeyHandler>(Lifetime.Singleton);
        }
    }
}
