using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;

namespace VantorsMatch.Hub.World.Travel;

/// <summary>
/// The hub's second, smaller state machine: it enters the world state when the hub scope starts, and again for every
/// travel. Each entry that completes raises <see cref="SceneLoadingEvents.OnWorldLoaded"/>, which the hub state waits
/// for on its first entry.
/// </summary>
public sealed class MetaGameStateService : IStartable, IDisposable
{
    private readonly Dictionary<MetaGameStateId, IMetaGameState> _metaGameStates = new();
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly ILogger _logger;
    private IMetaGameState? _currentMetaGameState;

    public MetaGameStateService(WorldMetaGameState worldState, SceneLoadingEvents sceneLoadingEvents, ILoggerFactory loggerFactory)
    {
        _metaGameStates[MetaGameStateId.World] = worldState;
        _sceneLoadingEvents = sceneLoadingEvents;
        _logger = loggerFactory.Create<MetaGameStateService>();
    }

    public IMetaGameState? CurrentMetaGameState => _currentMetaGameState;

    // Nothing awaits the first entry: a failure is logged, and the hub state's wait shows it never ended.
    public void Start() => SetCurrentMetaGameState(MetaGameStateId.World, new ParameterCollection()).Forget(_logger.Exception);

    public async Task SetCurrentMetaGameState(MetaGameStateId id, ParameterCollection parameters)
    {
        if (_currentMetaGameState != null)
        {
            await _currentMetaGameState.ExitAsync();
        }
        _currentMetaGameState = _metaGameStates[id];
        await _currentMetaGameState.EnterAsync(parameters);
        _sceneLoadingEvents.OnWorldLoaded?.Invoke();
    }

    public void Dispose()
    {
        _currentMetaGameState?.Dispose();
        _currentMetaGameState = null;
    }
}
