/*
 * Starts the game's root scope on a headless host and checks what it wires, how it takes data that
 * was read ahead, how it stops on broken data, and how the boot runs up to the first board.
 * Register puts the scenes in place and keeps the scope in _root when it is created; then a test
 * loads either the root scene alone through LoadRoot or the boot scene, which leads to the root
 * scene through the intro. The game moves on while a test runs the host's frames, and the
 * assertions read the container, the scenes and the host's log.
 */
using Host.Container;
using Host.Loop;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Analytics.CrashReports;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Menu;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Settings;
using VantorsMatch.Foundation.Support;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Root;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Storage.SaveMigration;
using VantorsMatch.Storage.SaveMigration.Versioned.Version1;
using VantorsMatch.Storage.SaveMigration.Versioned.Version2;
using VantorsMatch.Storage.SaveMigration.Versioned.Version3;
using VantorsMatch.Storage.SaveMigration.Versioned.Version4;
using VantorsMatch.Storage.SaveMigration.Versioned.Version5;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Root;

public sealed class RootLifetimeScopeTests : IDisposable
{
    // Frames are far shorter than a file read on another thread, so a read spans many of them.
    private const int FILE_FRAMES = 200_000;

    /// <summary>
    /// xUnit creates the class anew for each test case, so each case has its own host and log.
    /// </summary>
    private readonly HeadlessGameHost _host = new();
    /// <summary>
    /// Set by the scene callback, so it is null until the root scene is loaded; a scope that failed
    /// to build is still here to be asked for IsBuilt.
    /// </summary>
    private RootLifetimeScope _root = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Lazy, so each use reads the log as it stands at that moment.
    /// </summary>
    private IEnumerable<string> Lines => _host.LogLines.Select(line => line.Line);

    /// <summary>
    /// Resolves anew on each use and so needs a built scope; the tests that wait on it first wait
    /// for IsBuilt.
    /// </summary>
    private IGameStateService States => _root.Container.Resolve<IGameStateService>();

    // The game's scenes; the culture of the test process is kept, and a test may add registrations.
    private void Register(EnvironmentService? environment = null, Action<ContainerBuilder>? install = null, Action<RootLifetimeScope>? configure = null)
    {
        // The callback runs as the scene creates the scope and before the scope builds, so the
        // environment, the ready reads and the installations set here take part in the build.
        // Register therefore has to come before the scene is loaded.
        GameScenes.Register(_host.Scenes, scope =>
        {
            _root = scope;
            // Null keeps the environment that the scope came with.
            scope.Environment = environment ?? scope.Environment;
            configure?.Invoke(scope);
            scope.AddInstallation(builder =>
            {
                builder.Register<ISystemLanguageProvider, EnglishLanguage>(Lifetime.Singleton);
                // The test's own registrations follow the language, which is fixed to English
                // because texts such as "Level 1" are compared.
                install?.Invoke(builder);
            });
        });
        // A bare scene under the debugger's name: the scope can load it, and whether it is loaded
        // shows if the debug tools were asked for.
        _host.Scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene => scene.CreateGameObject("DebugTools"));
    }

    private void LoadRoot()
    {
        // Goes straight to the root scene, past the intro. The wait is for the scene alone and
        // says nothing of the scope, since the tests of broken data expect a scope that is not
        // built.
        var load = _host.Scenes.LoadSceneAsync(VantorsMatchEntryPoint.ROOT_SCENE);
        _host.RunUntil(() => load.IsDone, 5);
    }

    [Theory]
    [InlineData(Environment.PROD, false, typeof(InternetReachabilityService), typeof(EngineTimeProvider), typeof(NopHotKeyHandler))]
    [InlineData(Environment.DEV, true, typeof(DebugInternetReachabilityService), typeof(EngineDevTimeProvider), typeof(HotKeyHandler))]
    public void TheEnvironmentIsLoggedFirstAndChoosesTheDebugWiring(Environment environment, bool debugTools, Type reachability, Type clock, Type hotKeys)
    {
        Register(FixedEnvironmentProvider.Service(environment));
        LoadRoot();
        _host.RunFrames(2);

        // First() is strict: a line logged before the environment, even by an installer, breaks
        // the test.
        Assert.Equal(RootLifetimeScope.TARGETED_ENVIRONMENT + environment, Lines.First());
        // GetSceneByName gives null for a scene that is registered but not loaded, so DEV has to
        // load it and PROD must not.
        Assert.Equal(debugTools, _host.Scenes.GetSceneByName(RootLifetimeScope.DEBUGGER_SCENE) != null);
        Assert.IsType(reachability, _root.Container.Resolve<IInternetReachabilityService>());
        Assert.IsType(clock, _root.Container.Resolve<ITimeProvider>());
        Assert.IsType<LocalUserPreferences>(_root.Container.Resolve<IUserPreferences>());
        Assert.IsType<MenuGameState>(_root.Container.Resolve<MenuGameState>());
        Assert.IsType(hotKeys, _root.Container.Resolve<IHotKeyHandler>());
        Assert.IsType<PlatformHaptics>(_root.Container.Resolve<IHaptics>());
        Assert.IsType<EngineInput>(_root.Container.Resolve<IVantorsInput>());
        // Two resolves must give the same object, or the parts that share this state would each
        // hold their own.
        Assert.Same(_root.Container.Resolve<CameraState>(), _root.Container.Resolve<CameraState>());
        Assert.Same(_root.Container.Resolve<AudioSettingsManager>(), _root.Container.Resolve<AudioSettingsManager>());
        Assert.IsType<GameSettingsManager>(_root.Container.Resolve<GameSettingsManager>());
        Assert.IsType<HelpshiftSessionHandler>(_root.Container.Resolve<IHelpshiftSessionHandler>());
        Assert.IsType<HelpshiftSupport>(_root.Container.Resolve<ISupport>());
        // The main camera carries the shaker, and the container gave it that camera.
        var shaker = _root.Container.Resolve<CameraShaker>();
        Assert.Same(_root.Presentation!.MainCamera.GameObject, shaker.GameObject);
        Assert.Equal(1f, shaker.GetCameraScaleFactor());
        // The blocking image sits above the UI and shows only while some owner blocks.
        var blocker = _root.InputBlockerService!;
        var image = blocker.BlockingImage!;
        Assert.True(image.GetComponent<Canvas>()!.SortingOrder > UiService.TRANSITIONS_ORDER + GameScenes.SCREENS_CANVAS_ORDER);
        Assert.False(image.ActiveSelf);
        // The block belongs to its owner, here the test itself, and is lifted by naming the same
        // owner.
        blocker.AddInputBlock(this);
        Assert.True(image.ActiveSelf);
        blocker.RemoveInputBlock(this);
        Assert.False(image.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AnEntryPointThatThrowsIsLoggedOnceUnlessItWasCancelled(bool cancelled, int errors)
    {
        Register(install: builder =>
        {
            // A different type and message for each case; the count below looks for both messages,
            // so a cancellation that was logged would show up.
            builder.RegisterInstance(new Failure(cancelled ? new OperationCanceledException("stopped") : new InvalidOperationException("broken")));
            builder.RegisterEntryPoint<Thrower>();
        });
        LoadRoot();
        _host.RunFrames(3);

        Assert.Equal(errors, Lines.Count(line => line.Contains("broken", StringComparison.Ordinal) || line.Contains("stopped", StringComparison.Ordinal)));
        // The same count on the Error level shows that the failure is one error line, with no
        // second report under other words.
        Assert.Equal(errors, _host.LogLines.Count(line => line.Level == HostLogLevel.Error));
    }

    // In a window the boot reads the design data during its intro; the scope takes that read, or its error, as its own.
    [Fact]
    public void AFinishedReadOfTheDesignDataIsTakenAsItIs()
    {
        var design = DesignDataLoader.Load(_host.Application.ShippedDataPath, new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);
        // The task is finished before the scope asks for it, so nothing has to wait.
        Register(configure: scope => scope.DesignDataLoad = Task.FromResult(design));
        LoadRoot();

        // The same object, not an equal one: a second read would make a new map.
        Assert.Same(design.SwitcherElementMapSo, _root.Container.Resolve<ISwitcherElementMap>());
    }

    [Fact]
    public void AFailedReadOfTheDesignDataStopsTheStartWithItsError()
    {
        var error = new DesignDataException("Broken.json", "Entry", "cannot be read");
        // A faulted task carries the error into the build just as a failed read on a worker would.
        Register(configure: scope => scope.DesignDataLoad = Task.FromException<DesignData>(error));
        LoadRoot();

        // The scene is loaded but the scope is not built, and the log names the cause.
        Assert.False(_root.IsBuilt);
        Assert.Contains(_host.LogLines, line => line.Level == HostLogLevel.Error && line.Line.Contains(error.Message, StringComparison.Ordinal));
    }

    // The installers' files read ahead by the boot's worker are all taken from it: none is read again, so the scope
    // builds with the folder they were read from gone.
    [Fact]
    public void TheInstallersTakeEveryFileReadAheadAndReadNoneAgain()
    {
        using var content = new TemporaryFolder();
        BootReadWarmUpTests.CopyShippedData(content.Path);
        var readAhead = new DesignReadAhead(content.Path);
        // Run here on the test's thread, so the read-ahead is complete before the folder goes.
        BootReadWarmUp.Run(readAhead, new RecordingLoggerFactory());
        Directory.Delete(content.Path, true);
        Register(configure: scope => scope.DesignReadAhead = readAhead);
        LoadRoot();

        Assert.True(_root.IsBuilt);
        // Taking a file removes it from the read-ahead, so 0 means that none was read for nothing.
        Assert.Equal(0, readAhead.Count);
    }

    // Where the worker failed on a broken file, the installer that takes it reads it again: the start stops there with
    // the loader's error, as it does without a read-ahead.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABrokenInstallersFileStopsTheStartWithTheLoadersError(bool readAhead)
    {
        using var content = new TemporaryFolder();
        BootReadWarmUpTests.CopyShippedData(content.Path);
        // A lone "[" is an array that never closes, so the file is not valid JSON.
        File.WriteAllText(Path.Combine(content.Path, VantorsMatch.Economy.Iap.Store.ProductCatalog.FOLDER, VantorsMatch.Economy.Shop.ShopItemsSo.FILE), "[");
        // Loading the file directly yields the message to expect, so the test holds whatever the
        // loader's wording is.
        var error = Assert.Throws<DesignDataException>(() => VantorsMatch.Economy.Shop.ShopItemsSo.Load(content.Path)).Message;
        var design = new DesignReadAhead(content.Path);
        if (readAhead)
        {
            // The worker's failure is caught here; the scope still gets the read-ahead with
            // whatever it holds by then.
            Assert.Throws<DesignDataException>(() => BootReadWarmUp.Run(design, new RecordingLoggerFactory()));
        }
        // Without the warm-up the read-ahead is handed over unfilled, so both cases take the same
        // way into the scope.
        Register(configure: scope => scope.DesignReadAhead = design);
        LoadRoot();

        Assert.False(_root.IsBuilt);
        Assert.Contains(_host.LogLines, line => line.Level == HostLogLevel.Error && line.Line.Contains(error, StringComparison.Ordinal));
    }

    // The hub's content is read beside the design data, and taken the same way.
    [Fact]
    public void AFinishedReadOfTheHubContentIsTakenAsItIs()
    {
        var hub = VantorsMatch.Hub.World.Content.HubContent.Load(_host.Application.ShippedDataPath);
        Register(configure: scope => scope.HubContentLoad = Task.FromResult(hub));
        LoadRoot();

        // As with the design data, identity shows that the content was not read a second time.
        Assert.Same(hub, _root.Container.Resolve<VantorsMatch.Hub.World.Content.HubContent>());
    }

    [Fact]
    public void AFailedReadOfTheHubContentStopsTheStartWithItsError()
    {
        var error = new VantorsMatch.Hub.World.Content.HubContentException("Worlds/Broken.json", "cannot be read");
        Register(configure: scope => scope.HubContentLoad = Task.FromException<VantorsMatch.Hub.World.Content.HubContent>(error));
        LoadRoot();

        Assert.False(_root.IsBuilt);
        Assert.Contains(_host.LogLines, line => line.Level == HostLogLevel.Error && line.Line.Contains(error.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void AFirstLaunchPlaysTheIntroBootsIntoTheBoardOfLevelOneWhichOnlyItsEndLeaves()
    {
        // Offline, so no request leaves the test: the player cannot be created and the boot goes on without one.
        Register(install: builder => builder.RegisterInstance<IInternetReachabilityService>(new FixedReachability { Reachable = false }));
        // Starts at the boot scene, as a launch does, instead of using LoadRoot: the intro has to
        // load the root scene itself.
        _host.Scenes.LoadSceneAsync(GameScenes.BOOT);

        _host.RunUntil(() => _host.Scenes.GetSceneByName(VantorsMatchEntryPoint.ROOT_SCENE) != null, 600);
        _host.RunUntil(() => _root is { IsBuilt: true }, 600);
        // Called before the frames that bring the dialogs; the list is compared only at the end,
        // once they have been answered.
        var answered = AnswerDialogs();
        _host.RunUntil(() => States.CurrentGameStateId == GameStateId.Switcher, 1200);
        var ui = _root.Container.Resolve<UiService>().UiStack!;
        // The level file is read off the main loop, in its own time: the board comes once it is there.
        _host.RunUntil(() => ui.TransitionRoot.Transform.ChildCount == 0 && TweenRunner.Of(_host.Loop).ActiveCount == 0, FILE_FRAMES);

        var screen = ui.ScreenRoot.GameObject.GetComponentInChildren<UiSwitcherScreenView>();
        Assert.NotNull(screen);
        Assert.Equal("Level 1", screen.LevelLabel!.Text);
        Assert.Null(ui.ScreenRoot.GameObject.GetComponentInChildren<VantorsMatch.Foundation.Boot.UiBootScreenView>(includeInactive: true));
        // The exact list also shows that the boot scene is gone, since it would be a third entry.
        Assert.Equal(["Root", SwitcherGameState.SWITCHER_SCENE_ADDRESSABLE_KEY], _host.Scenes.LoadedScenes.Select(scene => scene.Name));
        // The board of level 1 is on screen: a 7 x 7 board of cubes with a tile on each.
        var board = _host.Scenes.GetSceneByName(SwitcherGameState.SWITCHER_SCENE_ADDRESSABLE_KEY)!.RootObjects
            .Select(root => root.GetComponentInChildren<BoardView>(includeInactive: true)).Single(view => view != null)!;
        Assert.True(board.GameObject.ActiveInHierarchy);
        Assert.Equal(new SharedModel.Grid.Point(7, 7), board.GetSize());
        Assert.Equal(49, board.TileViews.Count);
        Assert.Contains(VantorsMatchEntryPoint.PREFIX + "Video Completed", Lines);
        // The shaders warm up and the renderer's effects stay off while the boot scene shows.
        Assert.Equal(
            [VantorsMatchEntryPoint.PREFIX + "Disabled RenderFeatures", VantorsMatchEntryPoint.PREFIX + "Warming up shaders",
             VantorsMatchEntryPoint.PREFIX + "Enabled RenderFeatures", RootLifetimeScope.TARGETED_ENVIRONMENT + _root.Environment.GetCurrentEnvironment()],
            Lines.Where(line => line.EndsWith("RenderFeatures", StringComparison.Ordinal) || line.EndsWith("shaders", StringComparison.Ordinal)
                || line.StartsWith(RootLifetimeScope.TARGETED_ENVIRONMENT, StringComparison.Ordinal)));
        // The three dialogs fall between entering and entered Boot: the entry waits for the
        // answers, and the switch to the board comes after. Messages that begin with "Level " are
        // left out here because they come from the level's own analytics, which the next check
        // covers.
        Assert.Equal(
            [
                "Entering game state: Boot", "Show screen: UiBootScreen",
                "ShowDialog UiGameEndScreen", "CloseDialog UiGameEndScreen with result False",
                "ShowDialog UiTermsPrivacyScreen", "CloseDialog UiTermsPrivacyScreen with result True",
                "ShowDialog UiAdsPersonalizationDialog", "CloseDialog UiAdsPersonalizationDialog with result True",
                "Attribution service started",
                "Entered game state: Boot", "Exiting game state: Boot", "Hide and dispose screen: UiBootScreen", "Exited game state: Boot",
                "Entering game state: Switcher", "Show screen: UiSwitcherScreen", "Show screen: UiTutorialScreen", "Entered game state: Switcher",
            ],
            _root.Container.Resolve<CrashReportClient>().Breadcrumbs.Select(breadcrumb => breadcrumb.Message)
                .Where(message => !message.StartsWith("Level ", StringComparison.Ordinal)));
        // The level's analytics leave their own trail once the runner has started the level.
        Assert.Contains(_root.Container.Resolve<CrashReportClient>().Breadcrumbs, breadcrumb => breadcrumb.Message.StartsWith("Level started 1-1", StringComparison.Ordinal));
        // Each breadcrumb is a debug line too, and the crash-reporting client takes them all.
        Assert.Equal(
            _root.Container.Resolve<CrashReportClient>().Breadcrumbs.Select(breadcrumb => "[DEBUG] Breadcrumb: " + breadcrumb.Message),
            Lines.Where(line => line.StartsWith("[DEBUG] Breadcrumb: ", StringComparison.Ordinal)));
        Assert.IsType<CrashReportBreadcrumbService>(_root.Container.Resolve<IBreadcrumbService>());
        // In order of appearance; a further dialog, or one shown twice, would make the list
        // longer.
        Assert.Equal([nameof(UiGameEndScreen), nameof(UiTermsPrivacyScreen), nameof(UiAdsPersonalizationDialog)], answered);
        // A warning fails this as well as an error, so being offline must not lead to a complaint.
        // The breadcrumbs' [DEBUG] lines pass, as the host has them on the Info level.
        Assert.DoesNotContain(_host.LogLines, line => line.Level != HostLogLevel.Info);
        var preferences = _root.Container.Resolve<IUserPreferences>();
        Assert.True(preferences.GetPrivacyPolicy().Accepted);
        Assert.True(preferences.HasAcceptedPersonalizedAds());
        // The synced save is kept on the device from the first launch, so the next run starts from it.
        Assert.IsType<SyncedStorages>(_root.Container.Resolve<ISyncedStorages>());
        Assert.True(_root.Container.Resolve<IStorageService>().HasKey("BackendLevelData"));
        // Compared as raw text, so a renamed or added field in the boot's save breaks this check.
        Assert.Equal("{\"HasWatchedVideo\":true}", _host.Settings.GetString(VantorsMatchEntryPoint.BOOT_SAVE_KEY));
        // The support chat is on by default: the boot installed it and its session listens.
        var support = _root.Container.Resolve<LocalHelpshiftSdk>();
        Assert.True(support.IsInstalled);
        Assert.Same(_root.Container.Resolve<IHelpshiftSessionHandler>(), support.Listener);

        // The first level is played to its end: its settings menu shows no exit.
        var settings = screen.GameObject.GetComponentInChildren<UiSwitcherSettingsButton>()!;
        // Single also demands that the Exit row exists exactly once; its button is hidden, not
        // removed.
        Assert.False(settings.SettingButtons.Single(row => row.SettingType == SettingType.Exit).Button!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A426ToTheFirstSyncShowsTheUpdateDialogThatNoTapClosesAndTheBootWaitsBehindIt()
    {
        var backend = new ScriptedHttpClientFactory();
        // An hour ahead of the real clock, so the access token does not expire during the test;
        // the refresh token's time, twice the number, lies decades further on.
        var expiry = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600;
        // Signing in succeeds, so the boot gets as far as the sync, which is then answered with
        // 426.
        backend.Values["/player"] = new PlayerIdentityResponse
        {
            RefreshToken = TestTokens.Create("player-1", "tracking-1", expiry * 2),
            AccessToken = TestTokens.Create("player-1", "tracking-1", expiry),
        };
        backend.Errors["/player/sync"] = System.Net.HttpStatusCode.UpgradeRequired;
        GameScenes.Register(_host.Scenes, scope =>
        {
            _root = scope;
            scope.AddInstallation(builder =>
            {
                builder.Register<ISystemLanguageProvider, EnglishLanguage>(Lifetime.Singleton);
                builder.RegisterInstance<IInternetReachabilityService>(new FixedReachability { Reachable = true });
                builder.RegisterInstance<IHttpClientFactory>(backend);
            });
        });
        _host.Scenes.LoadSceneAsync(GameScenes.BOOT);
        _host.RunUntil(() => _root is { IsBuilt: true }, 600);
        AnswerDialogs();
        var ui = _root.Container.Resolve<UiService>();

        // The sync's answer comes back from another thread in its own time: on a loaded machine that is many frames.
        _host.RunUntil(() => ui.IsDialogOpen<UiUpdateRequiredDialog>(), 500_000);
        // 300 frames more give the dialog time to close, or the boot time to move on, if either
        // could.
        _host.RunFrames(300);

        Assert.True(ui.IsDialogOpen<UiUpdateRequiredDialog>());
        Assert.Equal(GameStateId.Boot, States.CurrentGameStateId);
        Assert.Contains("/player/sync", backend.Paths);
        // Errors alone are ruled out; warnings may be logged.
        Assert.DoesNotContain(_host.LogLines, line => line.Level == HostLogLevel.Error);
    }

    [Fact]
    public void ABackendThatCannotBeReachedIsOneWarningLinePerFailureWithItsReasonAndNoStackTrace()
    {
        // Unlike the offline case, the network counts as reachable, so requests are tried and fail
        // with this reason.
        var backend = new ScriptedHttpClientFactory { Unreachable = "Name or service not known (backend.vantorsmatch.invalid:443)" };
        Register(install: builder =>
        {
            builder.RegisterInstance<IInternetReachabilityService>(new FixedReachability { Reachable = true });
            builder.RegisterInstance<IHttpClientFactory>(backend);
        });
        _host.Scenes.LoadSceneAsync(GameScenes.BOOT);
        _host.RunUntil(() => _root is { IsBuilt: true }, 600);
        AnswerDialogs();

        // The boot has to reach the board even so: an unreachable backend must not hold the player
        // in Boot.
        _host.RunUntil(() => States.CurrentGameStateId == GameStateId.Switcher, 1200);

        var complaints = _host.LogLines.Where(line => line.Level != HostLogLevel.Info).ToList();
        // Needed first, because Assert.All passes on an empty list.
        Assert.NotEmpty(complaints);
        Assert.All(complaints, line =>
        {
            Assert.Equal(HostLogLevel.Warning, line.Level);
            // A stack trace would bring line breaks into the entry.
            Assert.DoesNotContain('\n', line.Line);
        });
        Assert.Contains(complaints, line => line.Line.Contains("Failed to refresh player identity : 0 : Exception: Name or service not known", StringComparison.Ordinal));
        Assert.Contains(complaints, line => line.Line.Contains("Failed to get the player from backend: Unauthorized", StringComparison.Ordinal));
    }

    // Presses the button that lets the boot go on in each dialog, as the player would; returns the dialogs answered.
    private List<string> AnswerDialogs() => BootDialogAnswers.AnswerEvery(_root.Container.Resolve<UiService>());

    [Fact]
    public void AnOldSaveIsMigratedBeforeAnyServiceReadsIt()
    {
        var folder = Path.Combine(_host.Application.PersistentDataPath, FileStorageService.STORAGE_SERVICE_FOLDER_NAME);
        Directory.CreateDirectory(folder);
        // Version 2 leaves out the step from 1 to 2, and the four from 2 to 6 run.
        File.WriteAllText(Path.Combine(folder, "save-meta.json"), "{\"version\":2}");
        File.WriteAllText(Path.Combine(folder, "UserPreferences.json"), "{\"GameSoundOn\":true}");
        // Contradicts the preferences file above: the value of this separate file has to win, so
        // the game sound ends as false.
        File.WriteAllText(Path.Combine(folder, "GameSoundOn.json"), "false");
        // Kept in the host's settings and not in the save folder; the migration carries it into
        // the privacy policy and removes the key.
        _host.Settings.SetInt("TermsTrackCompleted", 1);
        Register();
        // The files and the setting have to be in place before the scope is built, because the
        // migration runs during the start.
        LoadRoot();
        _host.RunFrames(2);

        Assert.False(_root.Container.Resolve<IUserPreferences>().GetGameSoundOn());
        Assert.True(_root.Container.Resolve<IUserPreferences>().GetPrivacyPolicy().TermsCompleted);
        Assert.False(_host.Settings.HasKey("TermsTrackCompleted"));
        Assert.Equal("{\"version\":6}", File.ReadAllText(Path.Combine(folder, "save-meta.json")));
        Assert.Equal(
            ["Migrating save data from 2 to 3", "Migrating save data from 3 to 4", "Migrating save data from 4 to 5", "Migrating save data from 5 to 6"],
            Lines.Where(line => line.Contains("Breadcrumb: Migrating", StringComparison.Ordinal)).Select(line => line[(line.IndexOf("Migrating", StringComparison.Ordinal))..]));

        // The installer offers the migration's parts to tools, all five steps among them.
        Assert.Equal(folder, _root.Container.Resolve<SaveFileMigratorConfig>().BaseDir);
        Assert.NotNull(_root.Container.Resolve<SaveFileMigrator>());
        // The step from 1 to 2 is resolved too, although this save did not need it.
        foreach (var step in new[] { typeof(VersionMigratorFrom1To2), typeof(VersionMigratorFrom2To3), typeof(VersionMigratorFrom3To4), typeof(VersionMigratorFrom4To5), typeof(VersionMigratorFrom5To6) })
        {
            Assert.IsType(step, _root.Container.Resolve(step));
        }
    }

    /// <summary>
    /// Wraps the exception in a type of its own, by which the container can hand it to Thrower.
    /// </summary>
    private sealed record Failure(Exception Exception);

    private sealed class Thrower(Failure failure) : IStartable
    {
        /// <summary>
        /// Throws the exception that the test registered, so the case decides how the start fails.
        /// </summary>
        public void Start() => throw failure.Exception;
    }
}
