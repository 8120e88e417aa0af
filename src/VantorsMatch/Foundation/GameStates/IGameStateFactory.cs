using System.Diagnostics.CodeAnalysis;

namespace VantorsMatch.Foundation.GameStates;

public interface IGameStateFactory
{
    /// <summary>A new state when the id is this factory's; otherwise false.</summary>
    /// <summary>Whether this factory makes the state of that id.</summary>
    bool HandlesGameStateId(GameStateId gameStateId);

    bool TryCreateGameState(GameStateId gameStateId, [NotNullWhen(true)] out IGameState? gameState);
}
