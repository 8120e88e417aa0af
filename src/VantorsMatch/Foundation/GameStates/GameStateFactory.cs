/*
 * Pairs one state id with one class and resolves that class on request. HandlesGameStateId
 * compares ids only, so GameStateService can ask it before leaving the current state;
 * TryCreateGameState also needs a container.
 */
using System.Diagnostics.CodeAnalysis;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.GameStates;

/// <summary>Makes one state class, resolved from the topmost scene scope at the moment of the switch.</summary>
public sealed class GameStateFactory : IGameStateFactory
{
    private readonly GameStateId _gameStateId;
    private readonly Type _gameStateType;
    private readonly IContainerProvider _containerProvider;

    public GameStateFactory(GameStateId gameStateId, Type gameStateType, IContainerProvider containerProvider)
    {
        this._gameStateId = gameStateId;
        this._gameStateType = gameStateType;
        this._containerProvider = containerProvider;
    }

    public bool HandlesGameStateId(GameStateId gameStateId) => gameStateId == this._gameStateId;

    public bool TryCreateGameState(GameStateId gameStateId, [NotNullWhen(true)] out IGameState? gameState)
    {
        gameState = null;
        // False also when no container is present, even for the right id.
        if (gameStateId != this._gameStateId || _containerProvider.Container is not { } container)
        {
            return false;
        }
        // A type that is not an IGameState becomes null here, reported as false.
        gameState = container.Resolve(_gameStateType) as IGameState;
        return gameState != null;
    }
}
