/*
 * Lets a test drive game state listeners by hand: Enter updates the current and previous ids and
 * raises all four events synchronously, while Exit raises a single event and leaves the ids alone.
 */
using VantorsMatch.Foundation.GameStates;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Raises the entered event of whichever state a test names; it switches nothing.</summary>
public sealed class ScriptedGameStateService : IGameStateService
{
    public event GameStateDelegate? GameStateEntering;

    public event GameStateDelegate? GameStateEntered;

    public event GameStateDelegate? GameStateExiting;

    public event GameStateDelegate? GameStateExited;

    public GameStateId CurrentGameStateId { get; private set; }

    public GameStateId PreviousGameStateId { get; private set; }

    public bool HasEnteredSubscribers => GameStateEntered is not null;

    public void Enter(GameStateId gameStateId)
    {
        // Must run before the current id is overwritten, since the exit events below are raised
        // with it. On the first Enter it is the type's default value.
        PreviousGameStateId = CurrentGameStateId;
        CurrentGameStateId = gameStateId;
        GameStateEntering?.Invoke(gameStateId);
        GameStateEntered?.Invoke(gameStateId);
        // The old state's exit events come after the new state's enter events, so listeners
        // already see the new current id.
        GameStateExiting?.Invoke(PreviousGameStateId);
        GameStateExited?.Invoke(PreviousGameStateId);
    }

    /// <summary>Raises only the exiting event of the state named.</summary>
    public void Exit(GameStateId gameStateId) => GameStateExiting?.Invoke(gameStateId);

    public bool HasExitingSubscribers => GameStateExiting is not null;

    /// <summary>
    /// Throws at the call itself rather than through a returned task.
    /// </summary>
    public Task EnqueueGameStateAsync(GameStateId gameStateId) => throw new NotSupportedException();

    public Task EnqueueGameStateAsync(GameStateId gameStateId, ParameterCollection gameStateParameters) => throw new NotSupportedException();
}
