using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Analytics.Tracker;

public sealed class TrackerInstaller : Installer<TrackerInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<ITracker, CentralTracker>(Lifetime.Singleton);
    }
}
