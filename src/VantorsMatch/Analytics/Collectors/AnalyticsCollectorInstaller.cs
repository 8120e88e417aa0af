using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// The game-side collectors that the root scope starts with its entry points, and what they read of the host. The
/// collectors of the whole run that the root scope registers itself (the device performance sampler, the features
/// tracker, the first-time loggers) follow it in the root scope's own list; the rewards' installer registers the wallet's
/// transaction context.
/// </summary>
public sealed class AnalyticsCollectorInstaller : Installer<AnalyticsCollectorInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterEntryPoint<SessionLogger>().AsSelf();
        builder.RegisterEntryPoint<LevelAnalyticsCollector>().As<ILevelAnalyticsCollector>().AsSelf();
        builder.RegisterEntryPoint<UserAnalyticsCollector>().AsSelf();
        builder.RegisterEntryPoint<SceneLoadingCollector>().AsSelf();
        builder.Register<IHostMemory, RuntimeHostMemory>(Lifetime.Singleton);
    }
}
