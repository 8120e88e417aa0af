using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.GameStates;

/// <summary>
/// The game-state service and its initializer. Each state brings its own class and factory through
/// <see cref="GameStateRegistration.RegisterGameState{TState}"/> (Boot and Menu with the start-up flow, the hub and the board with theirs).
/// </summary>
public sealed class GameStateServiceInstaller : Installer<GameStateServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IGameStateService, GameStateService>(Lifetime.Singleton);
        builder.RegisterEntryPoint<GameStateInitializer>();
    }
}
