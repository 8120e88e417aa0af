using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Storage.GameEvents;

namespace VantorsMatch.Economy.GameEvents;

/// <summary>The game event service, one for the whole run.</summary>
public sealed class GameEventServiceInstaller : Installer<GameEventServiceInstaller>
{
    public override void Install(ContainerBuilder builder) => builder.RegisterEntryPoint<GameEventService>().As<IGameEventService>().AsSelf();
}
