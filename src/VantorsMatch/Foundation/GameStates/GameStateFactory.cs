using System.Diagnostics.CodeAnalysis;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.GameStates;

/// <summary>Makes one state class, resolved from the topmost scene scope at the moment of the switch.</summary>
public sealed class GameStateFactory : IGameStateFactory
{
    private readonly GameStateId gameStateId;
    private readonly Type gameStateType;
    private readonly IContainerProvider containerProvider;

    public GameStateFactory(GameStateId gameStateId, Type gameStateType, IContainerProvider containerProvider)
    {
        this.gameStateId = gameStateId;
        this.gameStateType = gameStateType;
        this.containerProvider = containerProvider;
    }

    public bool HandlesGameStateId(GameStateId gameStateId) => gameStateId == this.gameStateId;

    public bool TryCreateGameState(GameStateId gameStateId, [NotNullWhen(true)] out IGameState? gameState)
    {
        gameState = null;
        if (gameStateId != this.gameStateId || containerProvider.Container is not { } container)
        {
            return false;
        }
        gameState = container.Resolve(gameStateType) as IGameState;
        return gameState != null;
    }
}
