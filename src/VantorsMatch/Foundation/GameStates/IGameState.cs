namespace VantorsMatch.Foundation.GameStates;

/// <summary>A top-level game state with an asynchronous entry and exit.</summary>
public interface IGameState
{
    GameStateId GameStateId { get; }

    /// <summary>Runs the entry with the request's parameters and the id of the state left (None at the first switch).</summary>
    Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId);

    Task ExitAsync(GameStateId nextGameStateId);
}
