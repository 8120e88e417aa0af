using Host.Container;

namespace VantorsMatch.Foundation.GameEvents;

/// <summary>The game event service, one for the whole run.</summary>
public sealed class GameEventServiceInstaller : IInstaller
{
    public void Install(ContainerBuilder builder) => builder.RegisterEntryPoint<GameEventService>().AsSelf();
}
