using Host.Container;

namespace VantorsMatch.Foundation.GameStates;

/// <summary>How a feature adds its game state: the state class, transient, and a scoped factory for its id.</summary>
public static class GameStateRegistration
{
    public static void RegisterGameState<TState>(this ContainerBuilder builder, GameStateId gameStateId)
        where TState : class, IGameState
    {
        builder.Register<TState>(Lifetime.Transient);
        builder.Register<GameStateFactory>(Lifetime.Scoped).As<IGameStateFactory>()
            .WithParameter("gameStateId", gameStateId)
            .WithParameter("gameStateType", typeof(TState));
    }
}
