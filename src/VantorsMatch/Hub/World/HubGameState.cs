using Host.Scenes;
using Host.Tasks;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Visuals;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World;

/// <summary>
/// The hub, a top-level game state: entering it loads the hub scene (whose scope enters the world state and shows the
/// world), waits until the world is shown, lifts the backdrop, opens the hub screen and starts the store again if it
/// is not running; leaving it closes every screen, fades the world into fog, keeps a still of the last frame and
/// unloads the scene.
/// </summary>
public sealed class HubGameState : GameState
{
    public const string HUB_SCENE_ASSET_KEY = "Scenes/Hub";

    public const float UNBLUR_SECONDS = 0.1f;
    public const int EXIT_BLUR_PASSES = 4;
    public const float EXIT_BLUR_AMOUNT = 3f;
    public const float EXIT_BLUR_SECONDS = 0.5f;
    public const float FOG_STEP = 0.1f;
    public const float FOG_STEP_SECONDS = 0.016f;
    public const float FOG_END = 4f;

    private readonly IUiService _uiService;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly SceneManager _sceneManager;
    private readonly IHubBackdrop _backdrop;
    private readonly IIapService _iapService;
    private readonly Action _onWorldLoaded;
    private Scene? _sceneHandle;
    private bool _worldLoaded;

    public HubGameState(IUiService uiService, SceneLoadingEvents sceneLoadingEvents, SceneManager sceneManager, IHubBackdrop backdrop, IIapService iapService)
    {
        _uiService = uiService;
        _sceneLoadingEvents = sceneLoadingEvents;
        _sceneManager = sceneManager;
        _backdrop = backdrop;
        _iapService = iapService;
        _onWorldLoaded = OnWorldLoaded;
    }

    public override GameStateId GameStateId => GameStateId.Hub;

    /// <summary>The hub scene while it is loaded.</summary>
    public Scene? Scene => _sceneHandle;

    public bool WorldLoaded => _worldLoaded;

    // The weekly events are refreshed by the live events' own listener as the hub is entered, before this runs, so the
    // state does not refresh them a second time.
    public override async Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId)
    {
        _worldLoaded = false;
        _sceneLoadingEvents.OnSceneLoadingInitStarted?.Invoke();
        var load = _sceneManager.LoadSceneAsync(HUB_SCENE_ASSET_KEY, LoadSceneMode.Additive);
        _sceneLoadingEvents.OnWorldLoaded += _onWorldLoaded;
        _backdrop.HideLoadingView();
        try
        {
            _sceneHandle = await load;
        }
        catch
        {
            _sceneLoadingEvents.OnWorldLoaded -= _onWorldLoaded;
            throw;
        }
        _backdrop.RemoveOverriddenBlurredState();
        await HostTask.WaitUntil(() => _worldLoaded);

        var unblur = _backdrop.UnblurBackgroundAsync(UNBLUR_SECONDS);
        var still = _backdrop.HideBackgroundImage();
        _backdrop.SelectMetaRenderer();
        await _uiService.ShowScreenAsync<UiHubScreen>(new UiHubScreenParameters(previousGameStateId));
        _sceneLoadingEvents.OnSceneLoadingInitCompleted?.Invoke(nameof(GameStateId.Hub));
        await HostTask.WhenAll(unblur, still, StartStoreIfNeeded());
        _uiService.HideTransitionAsync().Forget();
    }

    public override async Task ExitAsync(GameStateId nextGameStateId)
    {
        _backdrop.ShowLoadingView();
        // Bounded: the game-state service has closed the dialogs before this, and one still going goes within its limit.
        await _uiService.CloseDialogsForExitAsync();
        _backdrop.SetOverrideBlurredState(EXIT_BLUR_PASSES);
        await HostTask.WhenAll(
            _backdrop.BlurBackgroundAsync(EXIT_BLUR_AMOUNT, 0f, EXIT_BLUR_SECONDS),
            _uiService.HideAndDisposeAllScreensAsync(),
            FadeWorldIntoFogAsync());
        _backdrop.UpdateBackgroundImage();
        _sceneLoadingEvents.OnSceneExitStarted?.Invoke();
        _sceneLoadingEvents.OnWorldLoaded -= _onWorldLoaded;
        var scene = _sceneHandle;
        _sceneHandle = null;
        await _sceneManager.UnloadIfLoadedAsync(scene);
    }

    // A store that could not start (at the boot or on an earlier entry) is started again on every entry; one that still
    // cannot start leaves the hub as it is (the service has logged why), and the gold shop says so when it is opened.
    private async Task StartStoreIfNeeded()
    {
        try
        {
            await _iapService.InitializeIfNeeded();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
        }
    }

    private void OnWorldLoaded()
    {
        _sceneLoadingEvents.OnWorldLoaded -= _onWorldLoaded;
        _worldLoaded = true;
    }

    // The fog runs up in steps past the last stage's, so the world goes under before its still is taken.
    private async Task FadeWorldIntoFogAsync()
    {
        var light = FindLight();
        if (light == null)
        {
            return;
        }
        var progress = light.WorldFogProgress;
        while (progress <= FOG_END)
        {
            progress += FOG_STEP;
            light.UpdateWorldFog(0, progress);
            await HostTask.Delay(FOG_STEP_SECONDS);
        }
    }

    private ThemedLightManager? FindLight()
    {
        if (_sceneHandle is not { IsLoaded: true } scene)
        {
            return null;
        }
        foreach (var root in scene.RootObjects)
        {
            if (root.ActiveInHierarchy && root.GetComponentInChildren<ThemedLightManager>() is { } light)
            {
                return light;
            }
        }
        return null;
    }
}
