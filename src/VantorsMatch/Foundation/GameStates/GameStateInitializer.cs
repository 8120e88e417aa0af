using Host.Container;
using Host.Tasks;

namespace VantorsMatch.Foundation.GameStates;

/// <summary>Starts the game by requesting the Boot state when the root container starts.</summary>
public sealed class GameStateInitializer : IStartable
{
    private readonly IGameStateService _gameStateService;
    private readonly LifetimeScope _scope;

    public GameStateInitializer(IGameStateService gameStateService, LifetimeScope scope)
    {
        this._gameStateService = gameStateService;
        _scope = scope;
    }

    public void Start()
    {
        if (_scope.IsStarting)
        {
            EnterBootWhenStartedAsync().Forget();
            return;
        }
        EnterBoot();
    }

    // A scope that starts over frames has services still to start after this one, and the states are what the player
    // reaches: the first one waits until every service it may call has started.
    private async Task EnterBootWhenStartedAsync()
    {
        await HostTask.WaitWhile(() => _scope.IsStarting, _scope.CancellationToken);
        EnterBoot();
    }

    // Not awaited: the drain started here serves every state the game switches to from now on.
    private void EnterBoot() => _gameStateService.EnqueueGameStateAsync(GameStateId.Boot, new ParameterCollection()).Forget();
}
