using Host.Container;
using Host.Tasks;

namespace VantorsMatch.Foundation.GameStates;

/// <summary>Starts the game by requesting the Boot state when the root container starts.</summary>
public sealed class GameStateInitializer : IStartable
{
    private readonly IGameStateService _gameStateService;

    public GameStateInitializer(IGameStateService gameStateService)
    {
        this._gameStateService = gameStateService;
    }

    // Not awaited: the drain started here serves every state the game switches to from now on.
    public void Start() => _gameStateService.EnqueueGameStateAsync(GameStateId.Boot, new ParameterCollection()).Forget();
}
