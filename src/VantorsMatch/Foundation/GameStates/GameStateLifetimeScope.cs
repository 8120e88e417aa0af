using Host.Container;
using VantorsMatch.Root;

namespace VantorsMatch.Foundation.GameStates;

/// <summary>The container scope of a game state's scene, a child of the root scope.</summary>
public abstract class GameStateLifetimeScope : LifetimeScope
{
    /// <summary>The state the scene belongs to.</summary>
    public abstract GameStateId GameStateId { get; }

    protected override Type? ParentScopeType => typeof(RootLifetimeScope);
}
