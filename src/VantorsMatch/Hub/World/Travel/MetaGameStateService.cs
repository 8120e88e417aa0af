using System.Globalization;
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Hub.World.Dialogs;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Travel;

/// <summary>
/// The hub's second, smaller state machine: it enters the world state when the hub scope starts, and again for every
/// travel. Each entry that completes raises <see cref="SceneLoadingEvents.OnWorldLoaded"/>, which the hub state waits
/// for on its first entry. A world that fails to load is left again and the player asked, on the world-load error
/// dialog, to retry it or go back to the last world that loaded (<see cref="EnterWorldAsync"/>).
/// </summary>
public sealed class MetaGameStateService : IStartable, IDisposable
{
    public const string WORLD_NOT_LOADED = "The world \"{0}\" could not be loaded ({1}: {2}); the player is asked to retry it{3}.";
    public const string DIALOG_NOT_SHOWN = "The world-load error dialog could not be shown; {0}.";

    /// <summary>How long a world-load error that the UI could not show waits before it is asked again.</summary>
    public const float ASK_AGAIN_SECONDS = 1f;

    private readonly Dictionary<MetaGameStateId, IMetaGameState> _metaGameStates = new();
    private readonly WorldMetaGameState _worldState;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly IUiService _uiService;
    private readonly WorldProvider _worldProvider;
    private readonly IUserPreferences _userPreferences;
    private readonly CancellationToken _cancellation;
    private readonly ILogger _logger;
    private IMetaGameState? _currentMetaGameState;

    public MetaGameStateService(WorldMetaGameState worldState, SceneLoadingEvents sceneLoadingEvents, IUiService uiService, WorldProvider worldProvider,
        IUserPreferences userPreferences, LifetimeScope hubScope, ILoggerFactory loggerFactory)
    {
        _metaGameStates[MetaGameStateId.World] = worldState;
        _worldState = worldState;
        _sceneLoadingEvents = sceneLoadingEvents;
        _uiService = uiService;
        _worldProvider = worldProvider;
        _userPreferences = userPreferences;
        _cancellation = hubScope.CancellationToken;
        _logger = loggerFactory.Create<MetaGameStateService>();
    }

    public IMetaGameState? CurrentMetaGameState => _currentMetaGameState;

    // Nothing awaits the first entry: what cannot be handled there (a game without any world) is logged.
    public void Start() => EnterFirstWorldAsync().Forget(_logger.Exception);

    /// <summary>
    /// Switches to the state. An entry that fails is left again (its world destroyed, its screens closed) before the
    /// failure is passed on, so the next entry starts clean.
    /// </summary>
    public async Task SetCurrentMetaGameState(MetaGameStateId id, ParameterCollection parameters)
    {
        if (_currentMetaGameState != null)
        {
            await _currentMetaGameState.ExitAsync();
        }
        _currentMetaGameState = _metaGameStates[id];
        try
        {
            await _currentMetaGameState.EnterAsync(parameters);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            await LeaveFailedEntryAsync();
            throw;
        }
        _worldProvider.LastLoadedWorld = _worldProvider.CurrentWorld;
        _sceneLoadingEvents.OnWorldLoaded?.Invoke();
    }

    /// <summary>
    /// Enters the world; while it fails to load, the failure is logged and the player asked to retry it or, when there
    /// is one, to go back to <paramref name="fallback"/> (by default the last world that loaded, else another world
    /// the player has), which then becomes the last visited world. Ends once a world is shown: with no failure when
    /// it is the one asked for, else with the failure that sent the player back.
    /// </summary>
    public async Task<Exception?> EnterWorldAsync(string worldId, string? fallback)
    {
        ArgumentException.ThrowIfNullOrEmpty(worldId);
        Exception? sentBack = null;
        while (true)
        {
            Exception failure;
            try
            {
                await SetCurrentMetaGameState(MetaGameStateId.World, WorldParameters(worldId));
                return sentBack;
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                failure = exception;
            }
            fallback ??= _worldState.FallbackFor(worldId, _worldProvider.LastLoadedWorld?.Id);
            var canGoBack = fallback != null && fallback != worldId;
            _logger.Error(string.Format(CultureInfo.InvariantCulture, WORLD_NOT_LOADED, worldId, failure.GetType().Name, failure.Message,
                canGoBack ? " or go back to \"" + fallback + "\"" : string.Empty));
            if (await AskRetryAsync(canGoBack))
            {
                continue;
            }
            sentBack ??= failure;
            worldId = fallback!;
            fallback = null;
            _userPreferences.SetLastVisitedWorld(worldId);
        }
    }

    public void Dispose()
    {
        _currentMetaGameState?.Dispose();
        _currentMetaGameState = null;
    }

    // The world is chosen inside the task, so that choosing fails the entry (and is logged), not the scope's start.
    private async Task EnterFirstWorldAsync() => await EnterWorldAsync(_worldState.ChooseWorld(new ParameterCollection()), null);

    private async Task LeaveFailedEntryAsync()
    {
        var failed = _currentMetaGameState;
        _currentMetaGameState = null;
        try
        {
            await failed!.ExitAsync();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Warn("The world state that failed to load could not be left cleanly: " + exception.Message);
        }
    }

    // True for retry. A dialog the UI cannot show now goes back when it can, else asks again a moment later: the
    // player is never left without a world and without a question.
    private async Task<bool> AskRetryAsync(bool canGoBack)
    {
        // On the hub's first entry the screen may still be under the transition, which would hide the question.
        await _uiService.HideTransitionAsync();
        while (true)
        {
            var outcome = await _uiService.ShowDialogForOutcomeAsync<UiWorldLoadFailedDialog, bool>(new UiWorldLoadFailedDialogParameters(canGoBack))
                .WaitAsync(_cancellation);
            _cancellation.ThrowIfCancellationRequested();
            if (outcome.WasShown)
            {
                return outcome.Result || !canGoBack;
            }
            _logger.Warn(string.Format(CultureInfo.InvariantCulture, DIALOG_NOT_SHOWN, canGoBack ? "the hub goes back" : "it is asked again"));
            if (canGoBack)
            {
                return false;
            }
            await HostTask.Delay(ASK_AGAIN_SECONDS, _cancellation);
        }
    }

    private static ParameterCollection WorldParameters(string worldId)
    {
        var parameters = new ParameterCollection();
        parameters.SetParameter(WorldMetaGameState.WORLD_ID_PARAM, worldId);
        return parameters;
    }
}
