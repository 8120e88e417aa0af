using System.Globalization;
using SharedModel.Logging;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.GameStates;

/// <summary>
/// Switches between the top-level game states through a queue that one caller drains at a time. A switch that fails
/// is logged and leaves the queue, the input block is lifted, and the requests behind it still run. A state is left
/// with no dialog open: they are closed (within a bound) before its exit starts.
/// </summary>
public sealed class GameStateService : IGameStateService
{
    public const string EXITING_BREADCRUMB = "Exiting game state: {0}";
    public const string EXITED_BREADCRUMB = "Exited game state: {0}";
    public const string ENTERING_BREADCRUMB = "Entering game state: {0}";
    public const string ENTERED_BREADCRUMB = "Entered game state: {0}";

    private readonly IReadOnlyList<IGameStateFactory> _gameStatefactories;
    private readonly IBreadcrumbService _breadcrumbService;
    private readonly IInputBlockerService _inputBlockerService;
    private readonly AssetCatalog _assetCatalog;
    private readonly IUiService? _uiService;
    private readonly ILogger _logger;
    private readonly Queue<(GameStateId Id, ParameterCollection Parameters)> _gameStateQueue = new();
    private IGameState? _currentGameState;

    public GameStateService(
        IReadOnlyList<IGameStateFactory> gameStatefactories,
        IBreadcrumbService breadcrumbService,
        IInputBlockerService inputBlockerService,
        AssetCatalog assetCatalog,
        ILoggerFactory loggerFactory,
        IUiService? uiService = null)
    {
        this._uiService = uiService;
        this._gameStatefactories = gameStatefactories;
        this._breadcrumbService = breadcrumbService;
        this._inputBlockerService = inputBlockerService;
        this._assetCatalog = assetCatalog;
        _logger = loggerFactory.Create(this);
    }

    public event GameStateDelegate? GameStateEntering;

    public event GameStateDelegate? GameStateEntered;

    public event GameStateDelegate? GameStateExiting;

    public event GameStateDelegate? GameStateExited;

    public GameStateId CurrentGameStateId => _currentGameState?.GameStateId ?? GameStateId.None;

    public GameStateId PreviousGameStateId { get; private set; }

    public Task EnqueueGameStateAsync(GameStateId gameStateId) => EnqueueGameStateAsync(gameStateId, new ParameterCollection());

    public async Task EnqueueGameStateAsync(GameStateId gameStateId, ParameterCollection gameStateParameters)
    {
        ArgumentNullException.ThrowIfNull(gameStateParameters);
        foreach (var queued in _gameStateQueue)
        {
            if (queued.Id == gameStateId)
            {
                return;
            }
        }
        _gameStateQueue.Enqueue((gameStateId, gameStateParameters));
        if (_gameStateQueue.Count > 1)
        {
            return;
        }
        while (_gameStateQueue.TryPeek(out var head))
        {
            try
            {
                await SwitchAsync(head.Id, head.Parameters);
            }
            catch (Exception exception)
            {
                // The block of a switch away from the hub must not outlive the switch that failed.
                _inputBlockerService.RemoveInputBlock(this);
                if (exception is not OperationCanceledException)
                {
                    _logger.Error("The switch to the game state " + head.Id + " failed; the next request goes on: " + exception);
                }
            }
            finally
            {
                _gameStateQueue.Dequeue();
            }
        }
    }

    private async Task SwitchAsync(GameStateId gameStateId, ParameterCollection parameters)
    {
        // Refused before the current state is left: a state that no factory makes must not leave the game in no state.
        if (!HasFactoryFor(gameStateId))
        {
            throw InvalidGameStateId(gameStateId);
        }
        var previousGameStateId = CurrentGameStateId;
        PreviousGameStateId = previousGameStateId;
        if (previousGameStateId == GameStateId.Hub)
        {
            _inputBlockerService.AddInputBlock(this);
        }

        if (_currentGameState != null)
        {
            var leaving = _currentGameState;
            Breadcrumb(EXITING_BREADCRUMB, previousGameStateId);
            GameStateExiting?.Invoke(previousGameStateId);
            // A dialog left open would outlive the scene its presenter works on, and an exit that waited for it
            // would wait for ever.
            if (_uiService != null)
            {
                await _uiService.CloseDialogsForExitAsync();
            }
            await leaving.ExitAsync(gameStateId);
            // Left for good: a failure from here on must not make the next switch exit this state again.
            _currentGameState = null;
            GameStateExited?.Invoke(previousGameStateId);
            Breadcrumb(EXITED_BREADCRUMB, previousGameStateId);
        }

        _currentGameState = CreateGameState(gameStateId);

        await _assetCatalog.UnloadUnusedAssetsAsync();
        // What the state left goes back in the background: a full blocking collection here held the switch's frame
        // for tens of milliseconds (two of them, at every switch, the boot's first included).
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

        Breadcrumb(ENTERING_BREADCRUMB, CurrentGameStateId);
        GameStateEntering?.Invoke(gameStateId);
        await _currentGameState.EnterAsync(parameters, previousGameStateId);
        GameStateEntered?.Invoke(gameStateId);
        _inputBlockerService.RemoveInputBlock(this);
        Breadcrumb(ENTERED_BREADCRUMB, CurrentGameStateId);
    }

    private IGameState CreateGameState(GameStateId gameStateId)
    {
        foreach (var factory in _gameStatefactories)
        {
            if (factory.TryCreateGameState(gameStateId, out var gameState))
            {
                return gameState;
            }
        }
        throw InvalidGameStateId(gameStateId);
    }

    private bool HasFactoryFor(GameStateId gameStateId)
    {
        foreach (var factory in _gameStatefactories)
        {
            if (factory.HandlesGameStateId(gameStateId))
            {
                return true;
            }
        }
        return false;
    }

    private static ArgumentException InvalidGameStateId(GameStateId gameStateId) =>
        new(string.Format(CultureInfo.InvariantCulture, "Invalid {0} '{1}'", "gameStateId", gameStateId), "gameStateId");

    private void Breadcrumb(string format, GameStateId gameStateId) =>
        _breadcrumbService.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, format, gameStateId));
}
