using Host.Container;
using Host.Loop;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Environments;

namespace VantorsMatch.Foundation.Time;

/// <summary>
/// The periodic updater, the duration texts and the clock: the development clock where the registered <see cref="EnvironmentService"/>
/// enables debugging features, else the plain system clock.
/// </summary>
public sealed class TimeInstaller : Installer<TimeInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterEntryPoint<PeriodicUpdater>().AsSelf();
        builder.Register<ITimeProvider>(resolver =>
        {
            var hostTime = resolver.Resolve<HostTime>();
            return resolver.Resolve<EnvironmentService>().IsDebuggingFeaturesEnabled
                ? new EngineDevTimeProvider(hostTime)
                : new EngineTimeProvider(hostTime);
        }, Lifetime.Singleton);
        builder.Register<TimeStringService>(Lifetime.Singleton);
    }
}
