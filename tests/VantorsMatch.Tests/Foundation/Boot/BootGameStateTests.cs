/*
 * Boots the game in a headless host with a mix of real and recording services and checks which
 * steps run, in what order and where the boot ends. The services, the screens and the next states
 * all write into one journal, and most tests compare its entries or their positions. A test first
 * sets the switches, preferences and identity, then calls Start to build the container, and then
 * runs frames until the wanted state has been entered. The entries made by the boot screen come
 * from handlers that are attached when the screen is shown.
 */
using Host.Container;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Boot;
using VantorsMatch.Foundation.Composition;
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
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Foundation.Boot;

public sealed class BootGameStateTests : IDisposable
{
    /// <summary>
    /// One list is shared by every recorder, because only then can the order of steps of different
    /// services be compared.
    /// </summary>
    private readonly List<string> _journal = new();
    private readonly BootFakes _fakes;
    private readonly FakePlayerIdentity _identity;
    private readonly RecordingUiService _ui;
    private readonly LocalUserPreferences _preferences;
    /// <summary>
    /// Null until Start has run, which is why Dispose checks it and States must not be read
    /// earlier.
    /// </summary>
    private RootScopeHarness _harness = null!;
    /// <summary>
    /// Read once by Start, so a test that wants it off must clear it before that call.
    /// </summary>
    private bool _termsScreenStarts = true;

    public BootGameStateTests()
    {
        _fakes = new BootFakes(_journal);
        _identity = new FakePlayerIdentity(_journal) { AuthenticationStatus = AuthenticationStatus.Unauthenticated };
        // The fake UI calls Listen with each screen shown, which gives the test its chance to
        // attach to the boot screen's events.
        _ui = new RecordingUiService(_journal) { ScreenShown = Listen };
        _preferences = new LocalUserPreferences(FileStorageService.StorageServiceForTesting("/data"), new SharedModel.Tests.TestSupport.RecordingLoggerFactory());
        // Initialized here and not by the boot, so a test can store earlier answers before Start.
        _preferences.Initialize();
    }

    public void Dispose() => _harness?.Dispose();

    private IGameStateService States => _harness.Resolve<IGameStateService>();

    // Without the initializer nothing boots by itself, so a test can ask for the boot with its own parameters.
    private void Start(bool bootByItself = true)
    {
        _harness = new RootScopeHarness(builder => Install(builder, bootByItself), options: new Host.Loop.HeadlessHostOptions { Version = "1.2.3" });
        // The scenes are reduced to one object each, enough for the boot to load and leave them.
        _harness.Host.Scenes.Register(BootGameState.BOOT_SCENE_ASSET_KEY, scene => scene.CreateGameObject("BootScene"));
        _harness.Host.Scenes.Register("Scenes/Menu", scene => scene.CreateGameObject("MenuScene"));
        var events = _harness.Resolve<SceneLoadingEvents>();
        // The handlers are set before a test runs its first frames, so they also catch the first
        // scene load.
        events.OnSceneLoadingInitStarted = () => _journal.Add("scene loading started");
        events.OnSceneLoadingInitCompleted = scene => _journal.Add("scene loading completed " + scene);
        events.OnSceneExitStarted = () => _journal.Add("scene exit started");
        var userEvents = _harness.Resolve<UserEvents>();
        userEvents.OnTermsCompleted = () => _journal.Add("terms completed");
        // The terms screen closes with the player's acceptance when he sees it and taps OK.
        if (_termsScreenStarts)
        {
            _ui.DialogResults[typeof(UiTermsPrivacyScreen)] = () => true;
        }
    }

    /// <summary>
    /// Puts the container together: real installers where the boot's own wiring is under test,
    /// recording services where a step only has to be noted.
    /// </summary>
    private void Install(ContainerBuilder builder, bool bootByItself)
    {
        ContainerInstaller.Configure(builder);
        BreadcrumbInstaller.Configure(builder);
        AssetInstaller.Configure(builder);
        if (bootByItself)
        {
            // This installer brings the initializer that starts the boot. The other branch
            // registers the same service and the boot and menu states by hand, leaving the start
            // to the test.
            GameStateServiceInstaller.Configure(builder);
        }
        else
        {
            builder.Register<IGameStateService, GameStateService>(Lifetime.Singleton);
            builder.RegisterGameState<BootGameState>(GameStateId.Boot);
            builder.RegisterGameState<VantorsMatch.Foundation.Menu.MenuGameState>(GameStateId.Menu);
        }
        // The two places where a boot can end here are states that only note their arrival.
        builder.RegisterGameState<HubArrival>(GameStateId.Hub);
        builder.RegisterGameState<BoardArrival>(GameStateId.Switcher);
        // The container passes this list to the arrival states' constructors, so they write into
        // the same journal.
        builder.RegisterInstance(_journal);
        SystemInfoInstaller.Configure(builder);
        LocalizationInstaller.Configure(builder);
        AnalyticsEventsInstaller.Configure(builder);
        AttInstaller.Configure(builder);
        builder.RegisterInstance<ITracker>(new RecordingTracker());
        // The same instance the test holds, so what the boot stores can be read back afterwards.
        builder.RegisterInstance<IUserPreferences>(_preferences);
        builder.RegisterInstance<IUiService>(_ui);
        builder.RegisterInstance<IPlayerIdentityService>(_identity);
        // One object stands behind all these interfaces. A switch or failure set on it by a test
        // therefore works in whichever service the boot asks.
        builder.RegisterInstance(_fakes).As<IPlayerDataService, IVersionCheckService, IAttributionService>();
        builder.RegisterInstance(_fakes).As<ILevelOverrideService, IAbTestingService>();
        builder.RegisterInstance<ITimeLimitedEventService>(new NoTimeLimitedEvents(() => _journal.Add("time-limited events")));
        builder.RegisterInstance(_fakes).As<IQualityLevelManager, IHelpshiftInitializer>();
        builder.RegisterInstance<IDailyMissionGenerator>(new NoMissions(() => _journal.Add("daily missions")));
        builder.RegisterInstance(_fakes).As<IHelpshiftSessionHandler, IFeatureAvailabilityService, ISystemLanguageProvider>();
        builder.RegisterInstance(_fakes).As<IConfigurationService>();
        builder.Register<SceneSelector>(Lifetime.Singleton);
        builder.Register<PlayerDataSyncService>(Lifetime.Singleton);
        builder.Register<VantorsMatch.Economy.Iap.IIapService, StoreEvents>(Lifetime.Singleton);
        builder.RegisterInstance<VantorsMatch.Foundation.GameEvents.IGameEventService>(new VantorsMatch.Foundation.GameEvents.GameEventService(
            new VantorsMatch.Economy.Levels.SelectedLevelService(), new SharedModel.Logging.ConsoleLoggerFactory(), new VantorsMatch.Foundation.PublicBoardEvents.PublicBoardEventPropagator()));
        builder.Register<LevelEndPersistenceService>(Lifetime.Singleton);
        // What the level-end persistence reads and listens to: an empty device and no level played.
        builder.RegisterInstance<VantorsMatch.Storage.Files.IStorageService>(VantorsMatch.Storage.Files.FileStorageService.StorageServiceForTesting("/boot"));
        builder.RegisterInstance<VantorsMatch.Foundation.PublicBoardEvents.IPublicBoardEvents>(new VantorsMatch.Foundation.PublicBoardEvents.PublicBoardEventPropagator());
        // The collector and the container must share this instance, or the collector would listen
        // to events that nobody else raises.
        var levelEvents = new VantorsMatch.Foundation.Events.LevelEvents();
        builder.RegisterInstance(levelEvents);
        builder.RegisterInstance<VantorsMatch.Analytics.Collectors.ILevelAnalyticsCollector>(new StartedLevelCollector(levelEvents));
    }

    private void Listen(IUiScreenHandle screen, object[] parameters)
    {
        // The pattern matches only a parameter array with exactly one element of this type, so
        // other screens pass through untouched.
        if (parameters is [UiBootScreenParameters boot])
        {
            // One decimal is always written, so full progress reads 1.0 in the journal.
            boot.ProgressUpdated += (text, progress) => _journal.Add($"progress {text} {progress:0.0}");
            boot.AppVersionUpdated += version => _journal.Add("version " + version);
            boot.PlayerIdUpdated += id => _journal.Add("player id " + id);
        }
    }

    private void RunUntilIn(GameStateId state)
    {
        // The pattern's alternatives belong together and are joined with the state check as a
        // whole. The state is compared first, so the last entry is not read from a journal that is
        // still empty. Waiting for the entry as well keeps a test from reading the journal before
        // the arrival is noted.
        _harness.Host.RunUntil(() => States.CurrentGameStateId == state && _journal[^1] is "hide transition" or "entered hub" or "entered board", 600);
    }

    [Fact]
    public void ANewDeviceRunsEveryStepInOrderWithTheProgressAndEndsOnTheBoard()
    {
        Start();
        RunUntilIn(GameStateId.Switcher);

        // The whole journal is compared, so an added, missing or moved step fails the test. A new
        // step in the boot needs its line here at the right place. The terms and the ads dialog
        // precede A/B testing and attribution, and the version check precedes the sync.
        Assert.Equal(
        [
            "set culture", "scene loading started", "ui initialize", "show screen UiBootScreen", "scene loading completed Boot",
            "progress Signing in… 0.1", "version 1.2.3",
            "dialog UiGameEndScreen", "closed UiGameEndScreen",
            "identity initialize", "player id ", "create player",
            "dialog UiTermsPrivacyScreen", "closed UiTermsPrivacyScreen",
            "dialog UiAdsPersonalizationDialog", "closed UiAdsPersonalizationDialog",
            "terms completed", "ab tests True", "progress Signing in… 0.2",
            "attribution initialize", "attribution start", "attribution id att-1 " + _harness.Resolve<ISystemInfoProvider>().Platform.ToLowerInvariant(),
            "progress Fetching settings… 0.5", "version check", "progress Loading… 0.8",
            "sync", "time-limited events", "daily missions", "progress Loading… 1.0",
            "quality level", "support initialize", "support session",
            // Leaving the boot's state closes what dialogs it may have left open, before its scene goes.
            "close all dialogs", "scene exit started", "show transition UiFadeToBlackTransition", "hide screen UiBootScreen",
            "entered board",
        ], _journal);
        // The acceptance came from the dialog result set in Start and must have reached the stored
        // preferences.
        Assert.True(_preferences.GetPrivacyPolicy().Accepted);
        // Leaving the boot also unloads its scene.
        Assert.Null(_harness.Host.Scenes.GetSceneByName(BootGameState.BOOT_SCENE_ASSET_KEY));
        var tweens = Host.Tweening.TweenRunner.Of(_harness.Host.Loop);
        // By the end of the boot the tween runner has room for 500 tweens and 225 sequences.
        Assert.Equal((500, 225), (tweens.TweenCapacity, tweens.SequenceCapacity));
    }

    [Fact]
    public void TermsThatWereNeverPresentedAreNotRecordedAsAccepted()
    {
        // With no result set for the terms screen, its dialog closes without an acceptance.
        _termsScreenStarts = false;
        Start();

        RunUntilIn(GameStateId.Switcher);

        Assert.Contains("closed UiTermsPrivacyScreen", _journal);
        // The boot still reaches the board, but a closed dialog alone must not count as consent.
        Assert.False(_preferences.GetPrivacyPolicy().Accepted);
    }

    [Fact]
    public void AReturningPlayerSeesTheNoticeButNotTheTermsAndHisCachedIdBeforeTheRefresh()
    {
        // Consent to both the terms and the ads is stored before Start, as a former run would have
        // left it.
        var privacy = _preferences.GetPrivacyPolicy();
        privacy.Accepted = true;
        _preferences.SetPrivacyPolicy(privacy);
        _preferences.AcceptedPersonalizedAds();
        // With cached credentials the boot refreshes the known player where a new device creates
        // one.
        _identity.AuthenticationStatus = AuthenticationStatus.UnauthenticatedCachedCredentials;
        _identity.PlayerId = new PlayerId("p-7");
        Start();

        RunUntilIn(GameStateId.Switcher);

        Assert.Contains("dialog UiGameEndScreen", _journal);
        Assert.DoesNotContain("dialog UiTermsPrivacyScreen", _journal);
        Assert.DoesNotContain("dialog UiAdsPersonalizationDialog", _journal);
        var id = _journal.IndexOf("player id p-7");
        // IndexOf gives -1 for a missing entry. The first check catches a missing id, and a
        // missing refresh makes the second comparison false, so both entries must exist.
        Assert.True(id >= 0 && id < _journal.IndexOf("refresh player"));
        Assert.DoesNotContain("create player", _journal);
    }

    /// <summary>
    /// Each row switches on one feature and leaves the other off, so a step tied to the wrong
    /// switch fails in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheLevelOverridesAndTheSupportChatStartOnlyWhenSwitchedOn(bool levelOverrides, bool support)
    {
        _fakes.LevelOverridesOn = levelOverrides;
        _fakes.SupportAvailable = support;
        Start();

        RunUntilIn(GameStateId.Switcher);

        // When switched on, the overrides must come directly after the sync; when off, IndexOf
        // gives -1 and the entry must be absent.
        Assert.Equal(levelOverrides ? _journal.IndexOf("sync") + 1 : -1, _journal.IndexOf("level overrides"));
        Assert.Equal(support, _journal.Contains("support initialize"));
        Assert.Equal(support, _journal.Contains("support session"));
    }

    [Fact]
    public void TheStateNamedInTheParametersComesNext()
    {
        // A boot that started by itself would carry no parameters, so the one asked for below has
        // to be the only one.
        Start(bootByItself: false);
        var parameters = new ParameterCollection();
        parameters.SetParameter(BootGameState.GAME_STATE_ID_PARAM, GameStateId.Hub);
        _harness.Host.RunFrame();
        // The request goes through the host and is not awaited; the frames run by RunUntilIn carry
        // it to its end.
        _harness.Host.Invoke(() => States.EnqueueGameStateAsync(GameStateId.Boot, parameters));

        RunUntilIn(GameStateId.Hub);

        Assert.Equal("entered hub", _journal[^1]);
        // The named state is reached directly, without the menu screen in between.
        Assert.DoesNotContain("show screen UiMenuScreen", _journal);
    }

    [Fact]
    public void AFailingStepEndsTheBootWhereItFailedAndIsLogged()
    {
        Start();
        // Setting the failure after Start is early enough, because the version check is reached
        // only while the frames below run.
        _fakes.VersionCheckFailure = new InvalidOperationException("the version check broke");

        _harness.Host.RunUntil(() => _harness.Lines.Any(line => line.StartsWith("[ERROR]", StringComparison.Ordinal)), 600);
        // These extra frames give a boot that wrongly went on after the error the time to show
        // itself in the journal.
        _harness.Host.RunFrames(5);

        // Loading is the first progress text after the version check, so its absence shows that
        // the boot stopped there.
        Assert.DoesNotContain(_journal, line => line.StartsWith("progress Loading", StringComparison.Ordinal));
        // Both texts must be in the same line, so the log names the failed state together with the
        // cause.
        Assert.Contains(_harness.Lines, line => line.Contains("The switch to the game state Boot failed", StringComparison.Ordinal) && line.Contains("the version check broke", StringComparison.Ordinal));
        Assert.NotEqual(GameStateId.Menu, States.CurrentGameStateId);
        Assert.DoesNotContain("entered board", _journal);
    }

    /// <summary>
    /// Entering writes one line and completes at once. That line is what RunUntilIn waits for, so
    /// its text must match one of the entries listed there.
    /// </summary>
    private abstract class Arrival(List<string> journal, string entered) : GameState
    {
        public override Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId)
        {
            journal.Add(entered);
            return Task.CompletedTask;
        }

        public override Task ExitAsync(GameStateId nextGameStateId) => Task.CompletedTask;
    }

    private sealed class HubArrival(List<string> journal) : Arrival(journal, "entered hub")
    {
        /// <summary>
        /// The id has to agree with the one the state is registered under in Install.
        /// </summary>
        public override GameStateId GameStateId => GameStateId.Hub;
    }

    private sealed class BoardArrival(List<string> journal) : Arrival(journal, "entered board")
    {
        public override GameStateId GameStateId => GameStateId.Switcher;
    }
}
