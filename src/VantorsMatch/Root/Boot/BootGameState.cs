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
/// boot screen, and then, without waiting, the next state.
/// </summary>
public sealed class BootGameState : GameState
{
    public const string GAME_STATE_ID_PARAM = "GAME_STATE_ID";
    public const string BOOT_SCENE_ASSET_KEY = "Scenes/Boot";
    public const string LEVEL_OVERRIDES_TOGGLE = "toggle_levelOverrides";
    public const int TWEEN_CAPACITY = 500;
    public const int SEQUENCE_CAPACITY = 225;

    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly IPlayerDataService _playerDataService;
    private readonly IUiService _uiService;
    private readonly IGameStateService _gameStateService;
    private readonly IVersionCheckService _versionCheckService;
    private readonly ILocalizationService _localizationService;
    private readonly SceneSelector _sceneSelector;
    private readonly UserEvents _userEvents;
    private readonly IAttributionService _attributionService;
    private readonly IConfigurationService _configurationService;
    private readonly ILevelOverrideService _levelOverrideService;
    private readonly IUserPreferences _userPreferences;
    private readonly IAttHelper _attHelper;
    private readonly IAbTestingService _abTestingService;
    private readonly ITimeLimitedEventService _timeLimitedEventService;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly ISystemInfoProvider _systemInfoProvider;
    private readonly IQualityLevelManager _qualityLevelManager;
    private readonly IHelpshiftInitializer _helpshiftInitializer;
    private readonly IHelpshiftSessionHandler _helpshiftSessionHandler;
    private readonly IFeatureAvailabilityService _featureAvailabilityService;
    private readonly PlayerDataSyncService _playerDataSyncService;
    private readonly IDailyMissionGenerator _dailyMissionGenerator;
    private readonly LevelEndPersistenceService _levelEndPersistenceService;
    private readonly ISystemLanguageProvider _systemLanguageProvider;
    private readonly SceneManager _sceneManager;
    private readonly TweenRunner _tweenRunner;
    private Scene? _bootScene;
    private UiBootScreen? _bootScreen;

    public BootGameState(
        IPlayerIdentityService playerIdentityService,
        IPlayerDataService playerDataService,
        IUiService uiService,
        IGameStateService gameStateService,
        IVersionCheckService versionCheckService,
        ILocalizationService localizationService,
        SceneSelector sceneSelector,
        UserEvents userEvents,
        IAttributionService attributionService,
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
        SceneManager sceneManager,
        TweenRunner tweenRunner)
    {
        this._playerIdentityService = playerIdentityService;
        this._playerDataService = playerDataService;
        this._uiService = uiService;
        this._gameStateService = gameStateService;
        this._versionCheckService = versionCheckService;
        this._localizationService = localizationService;
        this._sceneSelector = sceneSelector;
        this._userEvents = userEvents;
        this._attributionService = attributionService;
        this._configurationService = configurationService;
        this._levelOverrideService = levelOverrideService;
        this._userPreferences = userPreferences;
        this._attHelper = attHelper;
        this._abTestingService = abTestingService;
        this._timeLimitedEventService = timeLimitedEventService;
        this._sceneLoadingEvents = sceneLoadingEvents;
        this._systemInfoProvider = systemInfoProvider;
        this._qualityLevelManager = qualityLevelManager;
        this._helpshiftInitializer = helpshiftInitializer;
        this._helpshiftSessionHandler = helpshiftSessionHandler;
        this._featureAvailabilityService = featureAvailabilityService;
        this._playerDataSyncService = playerDataSyncService;
        this._dailyMissionGenerator = dailyMissionGenerator;
        this._levelEndPersistenceService = levelEndPersistenceService;
        this._systemLanguageProvider = systemLanguageProvider;
        this._sceneManager = sceneManager;
        this._tweenRunner = tweenRunner;
    }

    public override GameStateId GameStateId => GameStateId.Boot;

    public override async Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId)
    {
        _systemLanguageProvider.SetCulture();
        // Before any screen animates, so that the boot's and the game's animations never grow the runner mid-frame.
        _tweenRunner.SetCapacity(TWEEN_CAPACITY, SEQUENCE_CAPACITY);
        _sceneLoadingEvents.OnSceneLoadingInitStarted?.Invoke();
        var loading = _sceneManager.LoadSceneAsync(BOOT_SCENE_ASSET_KEY, LoadSceneMode.Additive);
        await HostTask.WhenAll(loading.Task, _uiService.InitializeAsync());
        _bootScene = await loading.Task;

        var screen = new UiBootScreenParameters();
        _bootScreen = await _uiService.ShowScreenAsync<UiBootScreen>(screen);
        _sceneLoadingEvents.OnSceneLoadingInitCompleted?.Invoke(GameStateId.ToString());
        screen.UpdateTextAndProgress(Text(LocalizedStringType.AuthenticatingPlayer), 0.1f);
        screen.SetAppVersion(_systemInfoProvider.AppVersion);

        await _uiService.ShowDialogAsync<UiGameEndScreen>();
        await AuthenticateAsync(screen);
        await AcceptTermsOnceAsync();
        await _attHelper.RequestAuthorizationTracking();
        _userEvents.OnTermsCompleted?.Invoke();
        _abTestingService.Initialize(true);
        screen.UpdateTextAndProgress(Text(LocalizedStringType.AuthenticatingPlayer), 0.2f);

        StartInstallAttribution();
        screen.UpdateTextAndProgress(Text(LocalizedStringType.FetchingConfigurations), 0.5f);
        await _versionCheckService.CheckIfUpdateAvailableAsync();
        screen.UpdateTextAndProgress(Text(LocalizedStringType.LoadingAssets), 0.8f);

        await _playerDataService.SyncPlayerDataAsync();
        _playerDataSyncService.Initialize();
        if (_configurationService.GetValue(LEVEL_OVERRIDES_TOGGLE).AsBoolean())
        {
            await _levelOverrideService.GetBackendLevelOverrideAsync();
        }
        _timeLimitedEventService.Initialize();
        _dailyMissionGenerator.Initialize();
        _levelEndPersistenceService.Initialize();
        screen.UpdateProgress(1f);

        _qualityLevelManager.Initialize();
        if (_featureAvailabilityService.IsFeatureAvailable(FeatureType.HelpshiftSupport))
        {
            _helpshiftInitializer.Initialize();
            _helpshiftSessionHandler.Initialize();
        }

        // Not awaited: Boot is still being entered, so the request is queued and runs when this entry ends.
        _gameStateService.EnqueueGameStateAsync(NextGameStateId(parameters), new ParameterCollection()).Forget();
    }

    public override async Task ExitAsync(GameStateId nextGameStateId)
    {
        _sceneLoadingEvents.OnSceneExitStarted?.Invoke();
        await _uiService.ShowTransitionAsync<UiFadeToBlackTransition>();
        await HostTask.WhenAll(
            _sceneManager.UnloadIfLoadedAsync(_bootScene),
            _bootScreen != null ? _uiService.HideAndDisposeScreenAsync(_bootScreen) : Task.CompletedTask);
        _bootScene = null;
        _bootScreen = null;
    }

    private async Task AuthenticateAsync(UiBootScreenParameters screen)
    {
        await _playerIdentityService.Initialize();
        screen.SetPlayerId(_playerIdentityService.PlayerId.ToString());
        if (_playerIdentityService.AuthenticationStatus == AuthenticationStatus.UnauthenticatedCachedCredentials)
        {
            await _playerIdentityService.RefreshPlayerAsync();
        }
        else
        {
            await _playerIdentityService.CreatePlayerAsync();
        }
    }

    private async Task AcceptTermsOnceAsync()
    {
        var privacyPolicy = _userPreferences.GetPrivacyPolicy();
        if (privacyPolicy.Accepted)
        {
            return;
        }
        // Acceptance is a legal record: only the player's OK on a terms screen the UI really showed counts. A screen
        // the UI could not show closes the call without it, and nothing is stored.
        var answer = await _uiService.ShowDialogForOutcomeAsync<UiTermsPrivacyScreen, bool>();
        if (!answer.WasShown || !answer.Result)
        {
            return;
        }

        privacyPolicy.Accepted = true;
        _userPreferences.SetPrivacyPolicy(privacyPolicy);
    }

    private void StartInstallAttribution()
    {
        _attributionService.Initialize();
        var attributionId = _attributionService.StartSdk();
        var platform = _systemInfoProvider.Platform.ToLowerInvariant();
        _playerDataService.UpdateAttributionId(new AttributionIdPlatform(attributionId, platform));
    }

    private GameStateId NextGameStateId(ParameterCollection parameters) =>
        parameters.TryGetParameter<GameStateId>(GAME_STATE_ID_PARAM, out var requested) ? requested : _sceneSelector.GetGameStateIdToLoad();

    private string Text(LocalizedStringType key) => _localizationService.GetString(LocalizationTableType.LocalizedStrings, key);
}
