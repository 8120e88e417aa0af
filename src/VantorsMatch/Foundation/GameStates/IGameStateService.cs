namespace VantorsMatch.Foundation.GameStates;

/// <summary>The queued switcher between the top-level game states.</summary>
public interface IGameStateService
{
    event GameStateDelegate? GameStateEntering;

    event GameStateDelegate? GameStateEntered;

    event GameStateDelegate? GameStateExiting;

    event GameStateDelegate? GameStateExited;

    /// <summary>The current state's id; None before the first switch.</summary>
    GameStateId CurrentGameStateId { get; }

    /// <summary>The id of the state that was current when the last switch began.</summary>
    GameStateId PreviousGameStateId { get; }

    Task EnqueueGameStateAsync(GameStateId gameStateId);

    /// <summary>
    /// Queues a switch; a state already queued (or being switched to) is not queued again. The caller that finds the
    /// queue empty drains it, so its task ends when every request queued behind it has been served.
    /// </summary>
    Task EnqueueGameStateAsync(GameStateId gameStateId, ParameterCollection gameStateParameters);
}
