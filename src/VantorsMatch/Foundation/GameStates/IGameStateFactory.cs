using System.Diagnostics.CodeAnalysis;

namespace VantorsMatch.Foundation.GameStates;

public interface IGameStateFactory
{
    /// <summary>A new state when the id is this factory's; otherwise false.</summary>
    bool TryCreateGameState(GameStateId gameStateId, [NotNullWhen(true)] out IGameState? gameState);
}
