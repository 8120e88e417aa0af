using Host.Scenes;
using Host.Tasks;
using SharedModel.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Ui.Common.Loading;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.RenderFeatures;
using VantorsMatch.Ui.Framework.Styles;
using VantorsMatch.Ui.Common.Seamless;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// The board. Entering it loads the board scene, whose scope builds everything of one visit to the board, and shows
/// the board screen; the transition over the screen lifts once the level has loaded. Leaving it hides the screens
/// and unloads the scene, which disposes that scope. Each visit builds a fresh scope.
/// </summary>
public sealed class SwitcherGameState : GameState
{
    public const string SWITCHER_SCENE_ADDRESSABLE_KEY = "Scenes/Switcher";
    public const float EXIT_SECONDS = 0.3f;

    /// <summary>How long the blur that the hub leaves over its exit takes to clear from the board.</summary>
    public const float UNBLUR_SECONDS = 0.1f;

    private readonly IUiService _uiService;
    private readonly LevelEvents _levelEvents;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly ISeamlessBackgroundService _seamlessBackgroundService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly LoadingViewService _loadingViewService;
    private readonly RendererDataManager _rendererDataManager;
    private readonly SceneManager _sceneManager;
    private readonly BackgroundBlurManager? _blur;
    private readonly Action<LevelLoadEventArgs> _onLevelLoaded;
    private Scene? _scene;
    private UiSwitcherScreen? _screen;

    public SwitcherGameState(
        IUiService uiService,
        LevelEvents levelEvents,
        SceneLoadingEvents sceneLoadingEvents,
        IPublicBoardEvents publicBoardEvents,
        ISeamlessBackgroundService seamlessBackgroundService,
        SelectedLevelService selectedLevelService,
        LoadingViewService loadingViewService,
        RendererDataManager rendererDataManager,
        SceneManager sceneManager,
        BackgroundBlurManager? blur = null)
    {
        _blur = blur;
        _uiService = uiService;
        _levelEvents = levelEvents;
        _sceneLoadingEvents = sceneLoadingEvents;
        _publicBoardEvents = publicBoardEvents;
        _seamlessBackgroundService = seamlessBackgroundService;
        _selectedLevelService = selectedLevelService;
        _loadingViewService = loadingViewService;
        _rendererDataManager = rendererDataManager;
        _sceneManager = sceneManager;
        _onLevelLoaded = OnLevelLoaded;
    }

    public override GameStateId GameStateId => GameStateId.Switcher;

    /// <summary>The board scene of this visit, once loaded.</summary>
    public Scene? Scene => _scene;

    public UiSwitcherScreen? Screen => _screen;

    /// <summary>Completes when the board screen is shown; the parameters are not read.</summary>
    public override async Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId)
    {
        if (_selectedLevelService.SelectedLevel == 1 && _selectedLevelService.SelectedProgression == (int)ProgressionId.Main)
        {
            _seamlessBackgroundService.ShowFirstBackground();
        }
        _rendererDataManager.SetCameraRendererDataIndex(CameraRendererDataType.Switcher);
        _sceneLoadingEvents.SceneLoadingInitStarted();
        _publicBoardEvents.OnLevelLoaded += _onLevelLoaded;
        _scene = await _sceneManager.LoadSceneAsync(SWITCHER_SCENE_ADDRESSABLE_KEY, LoadSceneMode.Additive);
        // The board's scope may create its services over a few frames; its screen resolves them.
        var scope = _scene.FindComponent<SwitcherLifetimeScope>();
        while (scope is { IsActivating: true, IsDestroyed: false })
        {
            await HostTask.NextFrame();
        }
        if (previousGameStateId == GameStateId.Hub && _blur is { } blur)
        {
            // The hub blurs the screen as it leaves and only its own entry takes that back: the board would stay blurred.
            blur.RemoveOverriddenBlurredState();
            blur.UnblurBackgroundAsync(UNBLUR_SECONDS).Forget();
        }
        _sceneLoadingEvents.SceneLoadingInitCompleted(GameStateId.ToString());
        _loadingViewService.HideLoadingView();
        _screen = await _uiService.ShowScreenAsync<UiSwitcherScreen>();
    }

    /// <summary>Completes when the board scene is unloaded; it takes at least <see cref="EXIT_SECONDS"/>.</summary>
    public override async Task ExitAsync(GameStateId nextGameStateId)
    {
        _sceneLoadingEvents.SceneExitStarted();
        _publicBoardEvents.OnLevelLoaded -= _onLevelLoaded;
        await HostTask.WhenAll(_uiService.HideAndDisposeAllScreensAsync(), HostTask.Delay(EXIT_SECONDS));
        _screen = null;
        _levelEvents.LevelUnloaded();
        await _sceneManager.UnloadIfLoadedAsync(_scene);
        _scene = null;
    }

    // The presenter has bound the board screen to the loaded level: the transition over it can go.
    private void OnLevelLoaded(LevelLoadEventArgs args) => _uiService.HideTransitionAsync().Forget();
}
