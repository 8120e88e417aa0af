/*
 * Takes the game from launch to its first real state in one fixed sequence. EnterAsync loads the
 * boot scene and the UI, signs the player in, settles terms and tracking, starts attribution,
 * checks the version, syncs player data and then starts the services that follow the sync. It
 * reports progress through the parameters object given to the boot screen, and finally queues the
 * next state. ExitAsync later removes the scene and screen that EnterAsync left in the two fields.
 * No step is caught here, so an exception ends the entry before the next state is queued.
 */
using Host.Scenes;
using Host.Tasks;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Consent;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Support;
using VantorsMatch.Foundation.VersionCheck;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Boot;

/// <summary>
/// The first state of every run: from an empty root scene to a signed-in, synced player, with the progress on the
/// boot screen, and then, without waiting, the next state.
/// </summary>
public sealed class BootGameState : GameState
{
    /// <summary>
    /// Key under which a caller may pass the GameStateId to enter after boot; NextGameStateId reads
    /// it.
    /// </summary>
    public const string GAME_STATE_ID_PARAM = "GAME_STATE_ID";
    public const string BOOT_SCENE_ASSET_KEY = "Scenes/Boot";
    /// <summary>
    /// Configuration key that decides whether boot fetches level overrides from the backend.
    /// </summary>
    public const string LEVEL_OVERRIDES_TOGGLE = "toggle_levelOverrides";

    private readonly IPlayerIdentityService playerIdentityService;
    private readonly IPlayerDataService playerDataService;
    private readonly IUiService uiService;
    private readonly IGameStateService gameStateService;
    private readonly IVersionCheckService versionCheckService;
    private readonly ILocalizationService localizationService;
    private readonly SceneSelector sceneSelector;
    private readonly UserEvents userEvents;
    private readonly IAppsFlyerService appsFlyerService;
    private readonly IConfigurationService configurationService;
    private readonly ILevelOverrideService levelOverrideService;
    private readonly IUserPreferences userPreferences;
    private readonly IAttHelper attHelper;
    private readonly IAbTestingService abTestingService;
    private readonly ITimeLimitedEventService timeLimitedEventService;
    private readonly SceneLoadingEvents sceneLoadingEvents;
    private readonly ISystemInfoProvider systemInfoProvider;
    private readonly IQualityLevelManager qualityLevelManager;
    private readonly IHelpshiftInitializer helpshiftInitializer;
    private readonly IHelpshiftSessionHandler helpshiftSessionHandler;
    private readonly IFeatureAvailabilityService featureAvailabilityService;
    private readonly PlayerDataSyncService playerDataSyncService;
    private readonly IDailyMissionGenerator dailyMissionGenerator;
    private readonly LevelEndPersistenceService levelEndPersistenceService;
    private readonly ISystemLanguageProvider systemLanguageProvider;
    private readonly SceneManager sceneManager;
    /// <summary>
    /// Set by EnterAsync and cleared by ExitAsync; both this and the screen stay null if entry
    /// fails before reaching them.
    /// </summary>
    private Scene? bootScene;
    private UiBootScreen? bootScreen;

    /// <summary>
    /// Only stores the services; nothing is started until EnterAsync runs, where their order
    /// matters.
    /// </summary>
    public BootGameState(
        IPlayerIdentityService playerIdentityService,
        IPlayerDataService playerDataService,
        IUiService uiService,
        IGameStateService gameStateService,
        IVersionCheckService versionCheckService,
        ILocalizationService localizationService,
        SceneSelector sceneSelector,
        UserEvents userEvents,
        IAppsFlyerService appsFlyerService,
        IConfigurationService configurationService,
        ILevelOverrideService levelOverrideService,
        IUserPreferences userPreferences,
        IAttHelper attHelper,
        IAbTestingService abTestingService,
        ITimeLimitedEventService timeLimitedEventService,
        SceneLoadingEvents sceneLoadingEvents,
        ISystemInfoProvider systemInfoProvider,
        IQualityLevelManager qualityLevelManager,
        IHelpshiftInitializer helpshiftInitializer,
        IHelpshiftSessionHandler helpshiftSessionHandler,
        IFeatureAvailabilityService featureAvailabilityService,
        PlayerDataSyncService playerDataSyncService,
        IDailyMissionGenerator dailyMissionGenerator,
        LevelEndPersistenceService levelEndPersistenceService,
        ISystemLanguageProvider systemLanguageProvider,
        SceneManager sceneManager)
    {
        this.playerIdentityService = playerIdentityService;
        this.playerDataService = playerDataService;
        this.uiService = uiService;
        this.gameStateService = gameStateService;
        this.versionCheckService = versionCheckService;
        this.localizationService = localizationService;
        this.sceneSelector = sceneSelector;
        this.userEvents = userEvents;
        this.appsFlyerService = appsFlyerService;
        this.configurationService = configurationService;
        this.levelOverrideService = levelOverrideService;
        this.userPreferences = userPreferences;
        this.attHelper = attHelper;
        this.abTestingService = abTestingService;
        this.timeLimitedEventService = timeLimitedEventService;
        this.sceneLoadingEvents = sceneLoadingEvents;
        this.systemInfoProvider = systemInfoProvider;
        this.qualityLevelManager = qualityLevelManager;
        this.helpshiftInitializer = helpshiftInitializer;
        this.helpshiftSessionHandler = helpshiftSessionHandler;
        this.featureAvailabilityService = featureAvailabilityService;
        this.playerDataSyncService = playerDataSyncService;
        this.dailyMissionGenerator = dailyMissionGenerator;
        this.levelEndPersistenceService = levelEndPersistenceService;
        this.systemLanguageProvider = systemLanguageProvider;
        this.sceneManager = sceneManager;
    }

    public override GameStateId GameStateId => GameStateId.Boot;

    /// <summary>
    /// The parameters serve only to choose the next state, which receives a new, empty collection
    /// instead of these.
    /// </summary>
    public override async Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId)
    {
        systemLanguageProvider.SetCulture();
        sceneLoadingEvents.OnSceneLoadingInitStarted?.Invoke();
        // Additive loading leaves the scenes already loaded in place.
        var loading = sceneManager.LoadSceneAsync(BOOT_SCENE_ASSET_KEY, LoadSceneMode.Additive);
        // Scene and UI load side by side, and both must be finished before the boot screen can be
        // shown.
        await HostTask.WhenAll(loading.Task, uiService.InitializeAsync());
        // Already complete after the wait above, so this only picks up the scene.
        bootScene = await loading.Task;

        // Kept after the screen is shown, since later steps push text, progress, version and
        // player id through it.
        var screen = new UiBootScreenParameters();
        bootScreen = await uiService.ShowScreenAsync<UiBootScreen>(screen);
        sceneLoadingEvents.OnSceneLoadingInitCompleted?.Invoke(GameStateId.ToString());
        // Progress values are fixed marks between steps, not measured work: 0.1, 0.2, 0.5, 0.8,
        // then 1.
        screen.UpdateTextAndProgress(Text(LocalizedStringType.AuthenticatingPlayer), 0.1f);
        screen.SetAppVersion(systemInfoProvider.AppVersion);

        await uiService.ShowDialogAsync<UiGameEndScreen>();
        await AuthenticateAsync(screen);
        await AcceptTermsOnceAsync();
        await attHelper.RequestAuthorizationTracking();
        // Raised also when the terms were accepted on an earlier run, so subscribers can't read it
        // as a new acceptance.
        userEvents.OnTermsCompleted?.Invoke();
        abTestingService.Initialize(true);
        screen.UpdateTextAndProgress(Text(LocalizedStringType.AuthenticatingPlayer), 0.2f);

        StartInstallAttribution();
        screen.UpdateTextAndProgress(Text(LocalizedStringType.FetchingConfigurations), 0.5f);
        await versionCheckService.CheckIfUpdateAvailableAsync();
        screen.UpdateTextAndProgress(Text(LocalizedStringType.LoadingAssets), 0.8f);

        // The initializers below wait for this sync; moved above it, they would start before the
        // player's data had been synced.
        await playerDataService.SyncPlayerDataAsync();
        playerDataSyncService.Initialize();
        // With the toggle off the backend is not asked, and boot saves that wait.
        if (configurationService.GetValue(LEVEL_OVERRIDES_TOGGLE).AsBoolean())
        {
            await levelOverrideService.GetBackendLevelOverrideAsync();
        }
        timeLimitedEventService.Initialize();
        dailyMissionGenerator.Initialize();
        levelEndPersistenceService.Initialize();
        screen.UpdateProgress(1f);

        qualityLevelManager.Initialize();
        // Both support parts depend on the same feature check, and the initializer runs before the
        // session handler.
        if (featureAvailabilityService.IsFeatureAvailable(FeatureType.HelpshiftSupport))
        {
            helpshiftInitializer.Initialize();
            helpshiftSessionHandler.Initialize();
        }

        // Not awaited: Boot is still being entered, so the request is queued and runs when this entry ends.
        gameStateService.EnqueueGameStateAsync(NextGameStateId(parameters), new ParameterCollection()).Forget();
    }

    public override async Task ExitAsync(GameStateId nextGameStateId)
    {
        sceneLoadingEvents.OnSceneExitStarted?.Invoke();
        // Awaited first, so the scene and screen are taken down only after the transition call has
        // completed.
        await uiService.ShowTransitionAsync<UiFadeToBlackTransition>();
        // Unloading and disposing run together; a screen that was never created counts as already
        // done.
        await HostTask.WhenAll(
            sceneManager.UnloadIfLoadedAsync(bootScene),
            bootScreen != null ? uiService.HideAndDisposeScreenAsync(bootScreen) : Task.CompletedTask);
        // Dropping the references keeps a later exit from handing over the same scene and screen
        // again.
        bootScene = null;
        bootScreen = null;
    }

    private async Task AuthenticateAsync(UiBootScreenParameters screen)
    {
        // Must come first, because the player id and the status that picks the branch are read
        // from the service afterwards.
        await playerIdentityService.Initialize();
        screen.SetPlayerId(playerIdentityService.PlayerId.ToString());
        // Only cached credentials that are not yet authenticated are refreshed; any other status
        // goes to CreatePlayerAsync.
        if (playerIdentityService.AuthenticationStatus == AuthenticationStatus.UnauthenticatedCachedCredentials)
        {
            await playerIdentityService.RefreshPlayerAsync();
        }
        else
        {
            await playerIdentityService.CreatePlayerAsync();
        }
    }

    /// <summary>
    /// Shows the terms only while no acceptance is stored. The dialog's own result is not read:
    /// acceptance means that the screen announced itself and the dialog call then completed without
    /// an exception.
    /// </summary>
    private async Task AcceptTermsOnceAsync()
    {
        var privacyPolicy = userPreferences.GetPrivacyPolicy();
        if (privacyPolicy.Accepted)
        {
            return;
        }
        // Acceptance is a legal record: only a terms screen the player actually saw may count. The screen announces
        // itself when it starts; a UI that could not show it closes the call without that, and nothing is stored.
        var presented = false;
        // A named function, so that the same handler can be removed again in the finally block.
        void OnPresented() => presented = true;
        userEvents.OnTermsPresented += OnPresented;
        try
        {
            await uiService.ShowDialogAsync<UiTermsPrivacyScreen>();
        }
        finally
        {
            // Runs also when the dialog throws, so no handler is left on the shared events object.
            userEvents.OnTermsPresented -= OnPresented;
        }

        // Nothing has been stored at this point, so the next boot asks again.
        if (!presented)
        {
            return;
        }

        // Changes the object read at the top and stores it whole, so its other values are written
        // back with it.
        privacyPolicy.Accepted = true;
        userPreferences.SetPrivacyPolicy(privacyPolicy);
    }

    /// <summary>
    /// Called after the tracking authorization request has completed. The id comes from StartSdk,
    /// so the player data can be updated only after it.
    /// </summary>
    private void StartInstallAttribution()
    {
        appsFlyerService.Initialize();
        var attributionId = appsFlyerService.StartSdk();
        // Invariant lowering gives the same text under any culture; "iOS", for instance, becomes
        // "ios".
        var platform = systemInfoProvider.Platform.ToLowerInvariant();
        playerDataService.UpdateAppsflyerId(new AppsFlyerIdPlatform(attributionId, platform));
    }

    /// <summary>
    /// A state requested by the caller wins; without one the scene selector decides.
    /// </summary>
    private GameStateId NextGameStateId(ParameterCollection parameters) =>
        parameters.TryGetParameter<GameStateId>(GAME_STATE_ID_PARAM, out var requested) ? requested : sceneSelector.GetGameStateIdToLoad();

    /// <summary>
    /// Looks the key up in the general string table, the one used for all the progress texts here.
    /// </summary>
    private string Text(LocalizedStringType key) => localizationService.GetString(LocalizationTableType.LocalizedStrings, key);
}
