/*
 * Leaves all IGameState members abstract, so a concrete state must supply its id, entry and exit
 * itself.
 */
namespace VantorsMatch.Foundation.GameStates;

/// <summary>The base of the state classes.</summary>
public abstract class GameState : IGameState
{
    public abstract GameStateId GameStateId { get; }

    public abstract Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId);

    public abstract Task ExitAsync(GameStateId nextGameStateId);
}
