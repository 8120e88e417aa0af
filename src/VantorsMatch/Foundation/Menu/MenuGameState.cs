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

    private readonly IUiService uiService;
    private readonly SceneLoadingEvents sceneLoadingEvents;
    private readonly SceneManager sceneManager;
    private Scene? menuScene;
    private UiMenuScreen? menuScreen;

    public MenuGameState(IUiService uiService, SceneLoadingEvents sceneLoadingEvents, SceneManager sceneManager)
    {
        this.uiService = uiService;
        this.sceneLoadingEvents = sceneLoadingEvents;
        this.sceneManager = sceneManager;
    }

    public override GameStateId GameStateId => GameStateId.Menu;

    public override async Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId)
    {
        sceneLoadingEvents.OnSceneLoadingInitStarted?.Invoke();
        menuScene = await sceneManager.LoadSceneAsync(MENU_SCENE_ASSET_KEY, LoadSceneMode.Additive);
        menuScreen = await uiService.ShowScreenAsync<UiMenuScreen>(new UiMenuScreenParameters { HeaderText = "Menu", ShowWelcomeMessage = true });
        sceneLoadingEvents.OnSceneLoadingInitCompleted?.Invoke(GameStateId.ToString());
        // The fade to black that the previous state's exit left goes away once the menu is there.
        uiService.HideTransitionAsync().Forget();
    }

    public override async Task ExitAsync(GameStateId nextGameStateId)
    {
        sceneLoadingEvents.OnSceneExitStarted?.Invoke();
        await uiService.ShowTransitionAsync<UiFadeToBlackTransition>();
        await HostTask.WhenAll(sceneManager.UnloadIfLoadedAsync(menuScene), menuScreen != null ? uiService.HideAndDisposeScreenAsync(menuScreen) : Task.CompletedTask);
        menuScene = null;
        menuScreen = null;
    }
}
