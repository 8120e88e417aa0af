using Host.Container;
using Host.Loop;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Environments;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>
/// The game's tracker over the tracker core, on the main loop's host: its focus, its quit, the device's identifier
/// and the folder of the stored batches. The collector's addresses and keys are the environment's deployment values.
/// </summary>
public sealed class TrackerInstaller : Installer<TrackerInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterInstance(EnvironmentEndpoints.Default);
        builder.Register<ITrackerHost>(resolver => new MainLoopTrackerHost(resolver.Resolve<MainLoop>(), resolver.Resolve<ApplicationInfo>()), Lifetime.Singleton);
        builder.Register(resolver => new TrackerServices(TimeProvider.System, new MultiLevelLog(resolver.Resolve<MainLoop>().Log)), Lifetime.Singleton);
        builder.Register(resolver => new Tracker(resolver.Resolve<ITrackerHost>(), resolver.Resolve<TrackerServices>()), Lifetime.Singleton);
        builder.Register<ITracker, CentralTracker>(Lifetime.Singleton);
    }
}
