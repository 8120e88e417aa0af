using Host.Container;

namespace VantorsMatch.Foundation.GameStates;

/// <summary>
/// The container scope of a game state's scene, a child of the scope the scene that builds it hands it
/// (<see cref="LifetimeScope.SetParent"/>): the state's scope knows nothing of the composition root.
/// </summary>
public abstract class GameStateLifetimeScope : LifetimeScope
{
    /// <summary>The state the scene belongs to.</summary>
    public abstract GameStateId GameStateId { get; }

    // Built without a parent it would be a second root with a host of its own: a wiring fault, said at once.
    protected override LifetimeScope? FindParent() =>
        base.FindParent() ?? throw new InvalidOperationException(
            "The scope of the game state " + GameStateId + " was given no parent scope: the scene that builds it hands it one.");
}
