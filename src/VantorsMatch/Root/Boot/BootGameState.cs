/*
 * Runs the boot as one awaited chain and then hands over to another game state. EnterAsync loads
 * the scene and the UI, shows the boot screen, and passes that screen's parameters to BootSignIn
 * and BootPlayerSync, which report their progress through them. BootDeviceServices follows, and
 * only then is the next state queued, so an exception in any step leaves the boot without a
 * successor. ExitAsync takes down the scene and the screen that EnterAsync kept in fields.
 */
using Host.Scenes;
using Host.Tasks;
using Host.Tweening;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Player;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Consent;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common.Support;
using VantorsMatch.Ui.Common.VersionCheck;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root.Boot;

/// <summary>
/// The first state of every run: from an empty root scene to a signed-in, synced player, with the progress on the
/// boot screen, and then, without waiting, the next state. The state owns the boot scene, its screen and the choice
/// of the next state; its steps (signing in, syncing the player, the device's services) run in that order.
/// </summary>
public sealed class BootGameState : GameState
{
    /// <summary>
    /// The key under which a caller may pass a GameStateId to choose the state that follows the
    /// boot.
    /// </summary>
    public const string GAME_STATE_ID_PARAM = "GAME_STATE_ID";
    public const string BOOT_SCENE_ASSET_KEY = "Scenes/Boot";
    public const int TWEEN_CAPACITY = 500;
    public const int SEQUENCE_CAPACITY = 225;

    private readonly IUiService _uiService;
    private readonly IGameStateService _gameStateService;
    private readonly ILocalizationService _localizationService;
    private readonly SceneSelector _sceneSelector;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly ISystemInfoProvider _systemInfoProvider;
    private readonly ISystemLanguageProvider _systemLanguageProvider;
    private readonly SceneManager _sceneManager;
    private readonly TweenRunner _tweenRunner;
    private readonly BootSignIn _signIn;
    private readonly BootPlayerSync _playerSync;
    private readonly BootDeviceServices _deviceServices;
    /// <summary>
    /// Set by EnterAsync and cleared by ExitAsync; null until the scene has loaded.
    /// </summary>
    private Scene? _bootScene;
    private UiBootScreen? _bootScreen;

    public BootGameState(
        IUiService uiService,
        IGameStateService gameStateService,
        ILocalizationService localizationService,
        SceneSelector sceneSelector,
        SceneLoadingEvents sceneLoadingEvents,
        ISystemInfoProvider systemInfoProvider,
        ISystemLanguageProvider systemLanguageProvider,
        SceneManager sceneManager,
        TweenRunner tweenRunner,
        BootSignIn signIn,
        BootPlayerSync playerSync,
        BootDeviceServices deviceServices)
    {
        _uiService = uiService;
        _gameStateService = gameStateService;
        _localizationService = localizationService;
        _sceneSelector = sceneSelector;
        _sceneLoadingEvents = sceneLoadingEvents;
        _systemInfoProvider = systemInfoProvider;
        _systemLanguageProvider = systemLanguageProvider;
        _sceneManager = sceneManager;
        _tweenRunner = tweenRunner;
        _signIn = signIn;
        _playerSync = playerSync;
        _deviceServices = deviceServices;
    }

    public override GameStateId GameStateId => GameStateId.Boot;

    public override async Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId)
    {
        _systemLanguageProvider.SetCulture();
        // Before any screen animates, so that the boot's and the game's animations never grow the runner mid-frame.
        _tweenRunner.SetCapacity(TWEEN_CAPACITY, SEQUENCE_CAPACITY);
        _sceneLoadingEvents.SceneLoadingInitStarted();
        // Additive loading leaves the scenes already loaded in place. The load is not awaited
        // here, so that the UI's initialization can overlap with it.
        var loading = _sceneManager.LoadSceneAsync(BOOT_SCENE_ASSET_KEY, LoadSceneMode.Additive);
        await HostTask.WhenAll(loading.Task, _uiService.InitializeAsync());
        // Already finished by the WhenAll above; this await only fetches the scene, which
        // ExitAsync needs to unload it.
        _bootScene = await loading.Task;

        // Kept in a local after the screen is shown, because the later steps move the bar through
        // it: 0.1 here, 0.2 after signing in, 0.5, 0.8 and 1 during the player sync.
        var screen = new UiBootScreenParameters();
        _bootScreen = await _uiService.ShowScreenAsync<UiBootScreen>(screen);
        _sceneLoadingEvents.SceneLoadingInitCompleted(GameStateId.ToString());
        screen.UpdateTextAndProgress(Text(LocalizedStringType.AuthenticatingPlayer), 0.1f);
        screen.SetAppVersion(_systemInfoProvider.AppVersion);

        await _uiService.ShowDialogAsync<UiGameEndScreen>();
        // The order matters: the sync works on the player that signing in has established, and the
        // device services start after both.
        await _signIn.RunAsync(screen);
        await _playerSync.RunAsync(screen);
        _deviceServices.Start();

        // Not awaited: Boot is still being entered, so the request is queued and runs when this entry ends.
        _gameStateService.EnqueueGameStateAsync(NextGameStateId(parameters), new ParameterCollection()).Forget();
    }

    public override async Task ExitAsync(GameStateId nextGameStateId)
    {
        _sceneLoadingEvents.SceneExitStarted();
        // Awaited before anything is removed, so that the fade has run by the time the boot scene
        // and screen go.
        await _uiService.ShowTransitionAsync<UiFadeToBlackTransition>();
        // The scene and the screen go together, and both must be gone before the exit ends. If the
        // entry stopped before the screen was shown, a completed task takes its place.
        await HostTask.WhenAll(
            _sceneManager.UnloadIfLoadedAsync(_bootScene),
            _bootScreen != null ? _uiService.HideAndDisposeScreenAsync(_bootScreen) : Task.CompletedTask);
        // Dropped so that a later exit cannot unload or dispose the same objects twice.
        _bootScene = null;
        _bootScreen = null;
    }

    /// <summary>
    /// A state passed in the parameters wins over the scene selector, which is asked only when
    /// there is none. The boot's own parameters end here: the next state receives a new, empty
    /// collection.
    /// </summary>
    private GameStateId NextGameStateId(ParameterCollection parameters) =>
        parameters.TryGetParameter<GameStateId>(GAME_STATE_ID_PARAM, out var requested) ? requested : _sceneSelector.GetGameStateIdToLoad();

    private string Text(LocalizedStringType key) => _localizationService.GetString(LocalizationTableType.LocalizedStrings, key);
}
