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
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.World.Travel;

/// <summary>
/// The hub's second, smaller state machine: it enters the world state when the hub scope starts, and again for every
/// travel. Each entry that completes raises <see cref="SceneLoadingEvents.OnWorldLoaded"/>, which the hub state waits
/// for on its first entry. A world that fails to load is left again and the hub falls back to the last world that
/// loaded (<see cref="EnterWorldAsync"/>); the player is then asked, on the world-load error dialog, whether to try
/// the failed world again, and with no world to fall back to the question is the way on.
/// </summary>
public sealed class MetaGameStateService : IStartable, IDisposable
{
    public const string WORLD_NOT_LOADED = "The world \"{0}\" could not be loaded ({1}: {2}); {3}.";
    public const string DIALOG_NOT_SHOWN = "The world-load error dialog could not be shown; it is asked for again.";

    /// <summary>How long a world-load error that the UI could not show waits before it is asked for again.</summary>
    public const float ASK_AGAIN_SECONDS = 1f;

    public const float UNVEIL_SECONDS = 0.1f;

    private readonly Dictionary<MetaGameStateId, IMetaGameState> _metaGameStates = new();
    private readonly WorldMetaGameState _worldState;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly IUiService _uiService;
    private readonly IHubBackdrop _backdrop;
    private readonly CloudController _clouds;
    private readonly WorldProvider _worldProvider;
    private readonly IUserPreferences _userPreferences;
    private readonly Lazy<TransitionService> _transitions;
    private readonly IQueueService _queue;
    private readonly CancellationToken _cancellation;
    private readonly ILogger _logger;
    private IMetaGameState? _currentMetaGameState;

    public MetaGameStateService(
        WorldMetaGameState worldState,
        SceneLoadingEvents sceneLoadingEvents,
        IUiService uiService,
        IHubBackdrop backdrop,
        CloudController clouds,
        WorldProvider worldProvider,
        IUserPreferences userPreferences,
        Lazy<TransitionService> transitions,
        IQueueService queue,
        LifetimeScope hubScope,
        ILoggerFactory loggerFactory)
    {
        _metaGameStates[MetaGameStateId.World] = worldState;
        _worldState = worldState;
        _sceneLoadingEvents = sceneLoadingEvents;
        _uiService = uiService;
        _backdrop = backdrop;
        _clouds = clouds;
        _worldProvider = worldProvider;
        _userPreferences = userPreferences;
        _transitions = transitions;
        _queue = queue;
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
    /// Enters the world. One that fails to load is logged and the hub falls back to <paramref name="fallback"/> (by
    /// default the last world that loaded, else another world the player has), which becomes the last visited world;
    /// the failure is then the result, for the caller to offer a retry. With no world to fall back to (or one that
    /// fails too) the player is shown the error and asked to retry until a world loads.
    /// </summary>
    public async Task<Exception?> EnterWorldAsync(string worldId, string? fallback)
    {
        ArgumentException.ThrowIfNullOrEmpty(worldId);
        if (await TryEnterAsync(worldId) is not { } failure)
        {
            return null;
        }
        fallback ??= _worldState.FallbackFor(worldId, _worldProvider.LastLoadedWorld?.Id);
        var canFallBack = fallback != null && fallback != worldId;
        Log(worldId, failure, canFallBack ? "the hub falls back to \"" + fallback + "\"" : "the player is asked to retry it");
        if (canFallBack)
        {
            if (await TryEnterAsync(fallback!) is not { } fallbackFailure)
            {
                _userPreferences.SetLastVisitedWorld(fallback!);
                return failure;
            }
            Log(fallback!, fallbackFailure, "the player is asked to retry \"" + worldId + "\"");
        }
        // Nothing to show: the error and its retry are all the player has, so nothing may hide them.
        await UnveilAsync();
        while (true)
        {
            await AskRetryAsync(canClose: false);
            if (await TryEnterAsync(worldId) is not { } again)
            {
                return null;
            }
            Log(worldId, again, "the player is asked to retry it");
        }
    }

    /// <summary>
    /// The world-load error dialog: true when the player asks to try again. A dialog the UI cannot show now is asked
    /// for again a moment later.
    /// </summary>
    public async Task<bool> AskRetryAsync(bool canClose)
    {
        // On the hub's way in the screen may still be under the transition, which would hide the question.
        await _uiService.HideTransitionAsync();
        while (true)
        {
            var outcome = await _uiService.ShowDialogForOutcomeAsync<UiWorldLoadFailedDialog, bool>(new UiWorldLoadFailedDialogParameters(canClose))
                .WaitAsync(_cancellation);
            _cancellation.ThrowIfCancellationRequested();
            if (outcome.WasShown)
            {
                return outcome.Result || !canClose;
            }
            _logger.Warn(DIALOG_NOT_SHOWN);
            await HostTask.Delay(ASK_AGAIN_SECONDS, _cancellation);
        }
    }

    public void Dispose()
    {
        _currentMetaGameState?.Dispose();
        _currentMetaGameState = null;
    }

    // The world is chosen inside the task, so that choosing fails the entry (and is logged), not the scope's start.
    // A first entry that fell back offers the failed world again, through a travel, once it is the question's turn
    // among the hub's popups.
    private async Task EnterFirstWorldAsync()
    {
        var worldId = _worldState.ChooseWorld(new ParameterCollection());
        if (await EnterWorldAsync(worldId, null) == null)
        {
            return;
        }
        var turn = await _queue.Queue((int)QueuePriorityType.Default);
        bool retry;
        try
        {
            retry = await AskRetryAsync(canClose: true);
        }
        finally
        {
            turn.TrySetResult();
        }
        if (retry)
        {
            await _transitions.Value.TransitionToWorld(worldId);
        }
    }

    private async Task<Exception?> TryEnterAsync(string worldId)
    {
        try
        {
            await SetCurrentMetaGameState(MetaGameStateId.World, WorldParameters(worldId));
            return null;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            return exception;
        }
    }

    private void Log(string worldId, Exception failure, string next) =>
        _logger.Error(string.Format(CultureInfo.InvariantCulture, WORLD_NOT_LOADED, worldId, failure.GetType().Name, failure.Message, next));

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

    // What covers the hub while a world comes in (the travel's clouds, or the blur and the still of the last frame on
    // the hub's way in) goes, so the question shows over the empty hub.
    private async Task UnveilAsync()
    {
        if (_clouds is { IsDestroyed: false, IsShowing: true })
        {
            await _clouds.AnimateOut();
        }
        _backdrop.SelectMetaRenderer();
        await HostTask.WhenAll(_backdrop.UnblurBackgroundAsync(UNVEIL_SECONDS), _backdrop.HideBackgroundImage());
    }

    private static ParameterCollection WorldParameters(string worldId)
    {
        var parameters = new ParameterCollection();
        parameters.SetParameter(WorldMetaGameState.WORLD_ID_PARAM, worldId);
        return parameters;
    }
}
