/*
 * Chooses the hot-key implementation from one environment flag while the container is being set
 * up. With debugging features on, HotKeyHandler is registered together with
 * FrameTimeReadoutHotKey, which binds its key on start. Otherwise NopHotKeyHandler alone answers
 * for IHotKeyHandler.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Environments;

namespace VantorsMatch.Foundation.HotKeys;

/// <summary>Hot keys exist only where the environment enables debugging features (the frame-time readout's among them).</summary>
public sealed class HotKeysInstaller : IInstaller
{
    private readonly EnvironmentService _environment;

    public HotKeysInstaller(EnvironmentService environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        _environment = environment;
    }

    public static void Configure(ContainerBuilder builder, EnvironmentService environment) =>
        new HotKeysInstaller(environment).Install(builder);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (_environment.IsDebuggingFeaturesEnabled)
        {
            builder.RegisterEntryPoint<HotKeyHandler>();
            builder.RegisterEntryPoint<FrameTimeReadoutHotKey>();
        }
        else
        {
            // Keeps the interface resolvable, so consumers may bind keys without checking the
            // environment themselves.
            builder.Register<IHotKeyHandler, NopHotKeyHandler>(Lifetime.Singleton);
        }
    }
}
