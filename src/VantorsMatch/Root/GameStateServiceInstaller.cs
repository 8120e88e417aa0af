using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root.Boot;
using VantorsMatch.Root.Menu;

namespace VantorsMatch.Root;

/// <summary>
/// The game-state service, the Boot and Menu states, the initializer that starts the boot and the collection that
/// follows each state's entering. The board and the hub add their states through
/// <see cref="GameStateRegistration.RegisterGameState{TState}"/> in their own installers.
/// </summary>
public sealed class GameStateServiceInstaller : Installer<GameStateServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IGameStateService, GameStateService>(Lifetime.Singleton);
        builder.RegisterGameState<BootGameState>(GameStateId.Boot);
        builder.Register<BootSignIn>(Lifetime.Singleton);
        builder.Register<BootPlayerSync>(Lifetime.Singleton);
        builder.Register<BootDeviceServices>(Lifetime.Singleton);
        builder.RegisterGameState<MenuGameState>(GameStateId.Menu);
        builder.RegisterEntryPoint<GameStateInitializer>();
        builder.RegisterEntryPoint<EnteredStateCollector>();
    }
}
