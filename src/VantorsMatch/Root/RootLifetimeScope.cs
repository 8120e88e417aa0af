using Host.Container;
using Host.Scenes;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Randomness;
using VantorsMatch.Analytics.AbTesting;
using VantorsMatch.Analytics.CrashReports;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.GameEvents;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Player;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Economy.Time;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Json;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Logging;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.LiveEvents.Features;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Storage.Reachability;
using VantorsMatch.Storage.SaveMigration;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Ui.Common.Consent;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Common.Support;
using VantorsMatch.Ui.Common.VersionCheck;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root;

/// <summary>
/// The composition root, on the root scene: the app-wide container, composed in one fixed order when the root scene
/// activates.
/// </summary>
public sealed class RootLifetimeScope : LifetimeScope
{
    public const string TARGETED_ENVIRONMENT = "Targeted environment: ";
    public const string DEBUGGER_SCENE = "DebuggerScene";

    private ILoggerFactory? _loggerFactory;

    /// <summary>The environment the build targets; a test may set another before the scope wakes.</summary>
    public EnvironmentService Environment { get; set; } = EnvironmentService.ForThisBuild();

    public EngineLifeCycleService? LifecycleComponent { get; set; }

    public InputBlockerService? InputBlockerService { get; set; }

    /// <summary>The camera that draws the UI stack.</summary>
    public UiCamera? UiCamera { get; set; }

    public LegalLanguageSuffix LegalLanguageSuffix { get; set; } = new();

    /// <summary>The designers' haptics tuning.</summary>
    public HapticConfigs HapticConfigs { get; set; } = new();

    /// <summary>The root scene's main camera, global volume and seamless background.</summary>
    public Ui.Common.CommonPresentationScene? Presentation { get; set; }

    /// <summary>Shakes the main camera.</summary>
    public CameraShaker? CameraShaker { get; set; }

    /// <summary>The templates of the screens (and other assets drawn by code) loaded by key.</summary>
    public IReadOnlyList<AssetDefinition> Assets { get; set; } = [];

    /// <summary>The design data read while the boot showed its intro or brand, if there was one; otherwise it is read when the scope wakes.</summary>
    public Task<DesignData>? DesignDataLoad { get; set; }

    /// <summary>
    /// The design files the installers load, read ahead beside the design data; a file not read ahead (or when there is
    /// no read-ahead) is read as the scope registers.
    /// </summary>
    public DesignReadAhead? DesignReadAhead { get; set; }

    /// <summary>The hub's content read beside the design data, if it was; otherwise it is read when the scope wakes.</summary>
    public Task<Hub.World.Content.HubContent>? HubContentLoad { get; set; }

    /// <summary>The sound bank synthesised while the boot showed, if it was; otherwise it is synthesised as its loader starts.</summary>
    public Task<Host.Audio.SynthesizedSoundBank?>? SoundBankLoad { get; set; }

    protected override void Configure(ContainerBuilder builder)
    {
        builder.RegisterEntryPointExceptionHandler(OnEntryPointException);

        Log.Info(TARGETED_ENVIRONMENT + Environment.GetCurrentEnvironment());
        builder.RegisterInstance(Environment);
        if (Environment.IsDebuggingFeaturesEnabled && GameObject.Scene.Manager.IsRegistered(DEBUGGER_SCENE))
        {
            // At activation: registering may run while the root scene still loads, and its activation would unload it.
            builder.RegisterBuildCallback(_ => LoadDebuggerSceneAsync().Forget());
        }

        _loggerFactory = new EngineLoggerFactory(Log);
        LoggerInstaller.Configure(builder, _loggerFactory);
        var scenes = GameObject.Scene.Manager;
        var breadcrumbs = CrashReportConfigurator.RegisterAndSetupBreadcrumbs(scenes.FindComponent<CrashReportClient>(), builder, _loggerFactory);
        if (LifecycleComponent != null)
        {
            builder.RegisterComponent(LifecycleComponent).AsImplementedInterfaces();
        }

        // Before any installer, so that no service ever reads a save file of an older version.
        var loop = GameObject.Scene.Manager.Loop;
        SaveFileMigration.Run(
            loop.Application.PersistentDataPath, new EngineFileOperations(loop.Log), loop.Settings, _loggerFactory, breadcrumbs);

        // The designers' data is read and checked whole before any of it is registered: a broken file stops the start here.
        // A read that is still going on is not waited for: reading again here costs what waiting would.
        var design = DesignDataLoad is { IsCompleted: true } load
            ? load.GetAwaiter().GetResult()
            : DesignDataLoader.Load(loop.Application.ShippedDataPath, _loggerFactory, Switcher.Views.Elements.ElementPictureBook.IsDrawn);
        DesignDataInstaller.Configure(builder, design);
        // The hub's worlds and models are read and checked whole too, and join the asset catalogue by key.
        var hub = HubContentLoad is { IsCompleted: true } hubLoad
            ? hubLoad.GetAwaiter().GetResult()
            : HubContent.Load(loop.Application.ShippedDataPath);
        HubInstaller.Configure(builder, hub, design.GameProgressionDataSo);
        // The installers' own files, each taken once: a second registration (after a failed build) reads them again.
        var files = DesignReadAhead ?? new DesignReadAhead(loop.Application.ShippedDataPath);
        Economy.Objectives.EngineSharedSwitcherDataInstaller.Configure(builder, files, _loggerFactory, Switcher.Views.Elements.ElementPictureBook.IsDrawn);

        ReachabilityInstaller.Configure(builder);
        HotKeysInstaller.Configure(builder, Environment);
        ContainerInstaller.Configure(builder);
        SystemInfoInstaller.Configure(builder);

        TimeInstaller.Configure(builder);
        JsonInstaller.Configure(builder);
        StorageServiceInstaller.Configure(builder);
        SaveMigrationInstaller.Configure(builder);
        UiServiceInstaller.Configure(builder);
        GameStateServiceInstaller.Configure(builder);
        SwitcherGameStateInstaller.Configure(builder, files);
        PlayerDataServiceInstaller.Configure(builder);
        FirebaseInstaller.Configure(builder);
        HelpShiftInstaller.Configure(builder, Environment);

        builder.RegisterEntryPoint<LocalUserPreferences>().AsSelf();
        GameEventServiceInstaller.Configure(builder);
        HttpInstaller.Configure(builder);
        BackendServiceInstaller.Configure(builder, Environment);
        PlayerIdentityServiceInstaller.Configure(builder);
        AnalyticsEventsInstaller.Configure(builder);
        AnalyticsCollectorInstaller.Configure(builder);

        LevelsInstaller.Configure(builder);
        AttInstaller.Configure(builder);
        ConfigServiceInstaller.Configure(builder);
        builder.RegisterInstance(HapticConfigs);
        HapticInstaller.Configure(builder);
        Analytics.Attribution.AttributionInstaller.Configure(builder);

        builder.RegisterInstance<ILegalLanguageSuffixes>(LegalLanguageSuffix);
        builder.Register<LocalizedLegalUrlConverter>(Lifetime.Singleton);
        builder.Register<WebpageOpener>(Lifetime.Singleton);
        builder.Register<IUrlOpener, SystemUrlOpener>(Lifetime.Singleton);
        builder.Register<ISystemLanguageProvider, SystemLanguageProvider>(Lifetime.Singleton);
        LocalizationInstaller.Configure(builder);

        if (UiCamera != null)
        {
            builder.RegisterComponent(UiCamera);
        }
        if (InputBlockerService != null)
        {
            builder.RegisterComponent(InputBlockerService).As<IInputBlockerService>();
        }
        if (CameraShaker != null)
        {
            builder.RegisterComponent(CameraShaker);
        }

        builder.Register<IVantorsInput, EngineInput>(Lifetime.Singleton);
        builder.Register<IRandomProvider, XorShiftRandomProvider>(Lifetime.Singleton);
        builder.RegisterInstance(new SoundBankSynthesis(SoundBankLoad));
        SoundGroupInstaller.Configure(builder);
        builder.RegisterEntryPoint<AudioSettingsManager>().AsSelf();
        builder.Register<GameSettingsManager>(Lifetime.Singleton);
        builder.Register<IVersionCheckService, VersionCheckService>(Lifetime.Singleton);
        builder.Register<IUpdateRequiredHandler, UpdateRequiredDialogService>(Lifetime.Singleton);
        builder.Register<ISaveFailureHandler, Ui.Common.Errors.SaveFailureDialogs>(Lifetime.Singleton);
        FeatureGatesInstaller.Configure(builder);
        EventHubsInstaller.Configure(builder);
        builder.Register<SettingsEvents>(Lifetime.Singleton);
        builder.Register<CameraState>(Lifetime.Singleton);
        builder.RegisterEntryPoint<SettingsEventListener>();

        AssetInstaller.Configure(builder);
        if (scenes.FindComponent<SpriteAtlasLoader>() is { } atlasLoader)
        {
            builder.RegisterComponent(atlasLoader);
        }
        foreach (var asset in Assets)
        {
            builder.RegisterInstance(asset);
        }

        AbTestingInstaller.Configure(builder);
        TutorialSaveInstaller.Configure(builder);
        Hub.Screens.NewFeatureUnlock.NewFeatureUnlockInstaller.Configure(builder);
        TrackerInstaller.Configure(builder);
        builder.RegisterEntryPoint<DevicePerformanceCollector>().AsSelf();
        builder.RegisterEntryPoint<FeaturesUnlockedTracker>().AsSelf();
        builder.RegisterEntryPoint<FtuePart1Logger>().AsSelf();
        builder.RegisterEntryPoint<FtuePart2Logger>().AsSelf();
        FunnelTrackingInstaller.Configure(builder);

        // The weekly events follow the device's own wall clock.
        builder.RegisterInstance(TimeZoneInfo.Local);
        builder.Register<DateTimeUtils>(Lifetime.Singleton);
        RewardsInstaller.Configure(builder);
        LiveEventsInstaller.Configure(builder);
        CollectionsInstaller.Configure(builder);
        DailyMissionsInstaller.Configure(builder);

        Ui.Common.CommonPresentationInstaller.Configure(builder, Presentation, files);
        Ui.Common.CommonWidgetsInstaller.Configure(builder, files);
        LiveEvents.Services.TimeLimitedBoosters.TimeLimitedBoostersInstaller.Configure(builder);
        LiveEvents.Services.TimeLimitedOffers.TimeLimitedOffersInstaller.Configure(builder, files);
        LiveEvents.Services.Streaks.StreaksInstaller.Configure(builder);
        LiveEvents.Ui.DailyMissions.DailyMissionsDialogInstaller.Configure(builder);
        Ui.Common.Loading.LoadingViewInstaller.Configure(builder);
        Ui.Common.Rewards.RewardPresentationInstaller.Configure(builder, files);
        Economy.Lives.LivesInstaller.Configure(builder);
        Economy.Iap.IapInstaller.Configure(builder, files);
        Ui.Common.Shop.ShopUiInstaller.Configure(builder, files, Environment.IsDebuggingFeaturesEnabled);
        LevelEndInstaller.Configure(builder);
        Economy.Boosters.BoosterServiceInstaller.Configure(builder);
        Economy.DynamicLuck.DynamicLuckInstaller.Configure(builder, files);
        PublicBoardEventsInstaller.Configure(builder);
    }

    // Its scope is a child of this one: it waits until every entry point here is initialized and started (at once,
    // unless this scope activates over frames), as its tools call them.
    private async Task LoadDebuggerSceneAsync()
    {
        await HostTask.WaitWhile(() => IsActivating || IsStarting, CancellationToken);
        _ = GameObject.Scene.Manager.LoadSceneAsync(DEBUGGER_SCENE, LoadSceneMode.Additive);
    }

    // Cancellations end quietly; anything else is logged once, through the container's logger once there is one.
    private void OnEntryPointException(Exception exception)
    {
        if (exception is OperationCanceledException)
        {
            return;
        }
        if (!IsBuilt || _loggerFactory == null)
        {
            Log.Exception(exception);
            return;
        }
        _loggerFactory.Create<RootLifetimeScope>().Exception(exception);
    }
}
