using Host.Scenes;
using Host.Tasks;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Menu;

/// <summary>A small title state: its scene and a menu screen whose play button requests the hub.</summary>
public sealed class MenuGameState : GameState
{
    public const string MENU_SCENE_ASSET_KEY = "Scenes/Menu";

    private readonly IUiService _uiService;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly SceneManager _sceneManager;
    private Scene? _menuScene;
    private UiMenuScreen? _menuScreen;
    private Task? _hidingTransition;

    public MenuGameState(IUiService uiService, SceneLoadingEvents sceneLoadingEvents, SceneManager sceneManager)
    {
        this._uiService = uiService;
        this._sceneLoadingEvents = sceneLoadingEvents;
        this._sceneManager = sceneManager;
    }

    public override GameStateId GameStateId => GameStateId.Menu;

    public override async Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId)
    {
        _sceneLoadingEvents.OnSceneLoadingInitStarted?.Invoke();
        _menuScene = await _sceneManager.LoadSceneAsync(MENU_SCENE_ASSET_KEY, LoadSceneMode.Additive);
        _menuScreen = await _uiService.ShowScreenAsync<UiMenuScreen>(new UiMenuScreenParameters { HeaderText = "Menu", ShowWelcomeMessage = true });
        _sceneLoadingEvents.OnSceneLoadingInitCompleted?.Invoke(GameStateId.ToString());
        // The fade to black that the previous state's exit left goes away once the menu is there.
        _hidingTransition = _uiService.HideTransitionAsync();
        _hidingTransition.Forget();
    }

    public override async Task ExitAsync(GameStateId nextGameStateId)
    {
        _sceneLoadingEvents.OnSceneExitStarted?.Invoke();
        // Play pressed while the fade still lifts: the UI runs one transition at a time, so the fade back waits for it.
        await WhenTransitionHidden();
        await _uiService.ShowTransitionAsync<UiFadeToBlackTransition>();
        await HostTask.WhenAll(_sceneManager.UnloadIfLoadedAsync(_menuScene), _menuScreen != null ? _uiService.HideAndDisposeScreenAsync(_menuScreen) : Task.CompletedTask);
        _menuScene = null;
        _menuScreen = null;
    }

    private async Task WhenTransitionHidden()
    {
        if (_hidingTransition is not { IsCompleted: false } hiding)
        {
            return;
        }
        try
        {
            await hiding;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Its failure was logged where it was started; the exit goes on all the same.
        }
    }
}
