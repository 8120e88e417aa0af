using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Events;

/// <summary>The hubs whose moments the analytics collectors hear: levels, consent and scene loading.</summary>
public sealed class AnalyticsEventsInstaller : Installer<AnalyticsEventsInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<LevelEvents>(Lifetime.Singleton);
        builder.Register<UserEvents>(Lifetime.Singleton);
        builder.Register<SceneLoadingEvents>(Lifetime.Singleton);
    }
}
