using Host.Container;
using Host.Drawing;
using Host.Loop;
using Host.Scenes;
using SharedModel.Logging;
using Switcher.Engine.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Infrastructure.Logging;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Root;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Common.Seamless;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// The board scene on a headless host, over a small scope of the services it takes from the root: the shipped design
/// data and, as its level, the one given. Once built, the runner has loaded the level, the presenter has put
/// it on the view and its intro has played.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    // Frames are far shorter than a file read on another thread, so a read spans many of them.
    private const int FRAMES = 200_000;

    /// <param name="engineTicks">Whether the engine ticks each fixed step, as in play; held still it ticks only when a test says so.</param>
    /// <param name="root">The root services, arranged by the test before the board loads.</param>
    public BoardScene(LevelData level, int width = 1080, int height = 1920, bool hintsOn = true, bool engineTicks = false, BoardRootStandIns? root = null)
        : this(new HeadlessGameHost(), level, width, height, hintsOn, engineTicks, root)
    {
    }

    /// <summary>The board scene on a host of the test's (a window's); its frames run until the level is on the view.</summary>
    public BoardScene(GameHost host, LevelData level, int width = 1080, int height = 1920, bool hintsOn = true, bool engineTicks = false,
        BoardRootStandIns? root = null)
    {
        AnyHost = host;
        Root = root ?? new BoardRootStandIns();
        if (host is HeadlessGameHost)
        {
            Display.Of(host.Loop).SetSize(width, height);
        }
        var content = ContentFolder.Path();
        Design = SwitcherDesignLoader.LoadBoardView(content);
        Audio = SwitcherDesignLoader.LoadAudio(content);
        Preferences = new LocalUserPreferences(FileStorageService.StorageServiceForTesting("/data"), new SharedModel.Tests.TestSupport.RecordingLoggerFactory());
        Preferences.Initialize();
        Preferences.SetHints(hintsOn);
        var parent = host.Scenes.CreateScene("Root").CreateGameObject("Root").AddComponent<LifetimeScope>(scope => scope.AddInstallation(builder =>
        {
            builder.RegisterInstance<ILoggerFactory>(new EngineLoggerFactory(host.Log));
            builder.Register<SharedUiEvents>(Lifetime.Singleton);
            builder.Register<VantorsMatch.Ui.Common.Booster.BoosterToolEvents>(Lifetime.Singleton);
            builder.Register<SwitcherTutorialEvents>(Lifetime.Singleton);
            builder.Register<SceneLoadingEvents>(Lifetime.Singleton);
            builder.Register<VantorsMatch.Foundation.Infrastructure.Input.IVantorsInput, VantorsMatch.Foundation.Infrastructure.Input.EngineInput>(Lifetime.Singleton);
            builder.RegisterInstance<IUiService>(new RecordingUiService());
            builder.RegisterInstance<IHaptics>(Haptics);
            builder.RegisterInstance<IUserPreferences>(Preferences);
            builder.Register<GameSettingsManager>(Lifetime.Singleton);
            builder.Register<ISeamlessBackgroundService, NoSeamlessBackground>(Lifetime.Singleton);
            builder.RegisterInstance<ILevelOverrideService>(new OneLevel(level));
            builder.RegisterInstance(Events).As<IBoardEventsInvoker, IPublicBoardEvents>();
            Root.Register(builder, new EngineLoggerFactory(host.Log));
            AssetInstaller.Configure(builder);
            foreach (var template in Audio.Templates)
            {
                builder.RegisterInstance(AssetDefinition.Of(template.Key, template.CreateTemplate));
            }
        }));
        host.Scenes.Register(SwitcherGameState.SWITCHER_SCENE_ADDRESSABLE_KEY, scene => SwitcherScene.Build(scene, parent, Design, Audio));
        Frame();
        var load = host.Scenes.LoadSceneAsync(SwitcherGameState.SWITCHER_SCENE_ADDRESSABLE_KEY, LoadSceneMode.Additive);
        RunUntil(() => load.IsDone, 10);
        Scene = load.Scene!;
        Scope = Scene.RootObjects.Select(root => root.GetComponent<SwitcherLifetimeScope>()).Single(scope => scope != null)!;
        View = (BoardView)Scope.Container.Resolve<IBoardView>();
        Runner = Scope.Container.Resolve<SwitcherRunner>();
        Runner.Ticking = engineTicks;
        // The presenter plays the board's intro on the loaded level; the board is built once it is over.
        RunUntil(() => View.GameObject.ActiveSelf && !View.IsPlayingIntro, FRAMES);
        // What the tests hear starts after the intro.
        Haptics.Heard.Clear();
    }

    /// <summary>The headless host the first constructor made.</summary>
    public HeadlessGameHost Host => (HeadlessGameHost)AnyHost;

    public GameHost AnyHost { get; }

    public BoardViewDesignSo Design { get; }

    public SwitcherAudioSo Audio { get; }

    public LocalUserPreferences Preferences { get; }

    public HeardHaptics Haptics { get; } = new();

    public PublicBoardEventPropagator Events { get; } = new();

    public Scene Scene { get; }

    public SwitcherLifetimeScope Scope { get; }

    public BoardView View { get; }

    public SwitcherRunner Runner { get; }

    /// <summary>The root services the runner and the presenter use.</summary>
    public BoardRootStandIns Root { get; }

    public global::Switcher.Engine.Board Board => Runner.Board;

    public T Resolve<T>() where T : notnull => Scope.Container.Resolve<T>();

    public IEnumerable<string> Lines => Host.LogLines.Select(line => line.Line);

    public void Dispose() => AnyHost.Dispose();

    /// <summary>One frame of whichever host the scene is on.</summary>
    public void Frame()
    {
        switch (AnyHost)
        {
            case HeadlessGameHost headless:
                headless.RunFrame();
                break;
            case DesktopGameHost desktop:
                desktop.RunFrame();
                break;
        }
    }

    public void RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
        {
            Frame();
        }
        if (!condition())
        {
            throw new TimeoutException("The board scene did not come within " + maxFrames + " frames.");
        }
    }

    /// <summary>The haptic events played, in order.</summary>
    public sealed class HeardHaptics : IHaptics
    {
        public List<HapticEvent> Heard { get; } = new();

        public event Action<HapticEvent> ClipLoadedEvent
        {
            add { }
            remove { }
        }

        public void Play(HapticEvent hapticEvent) => Heard.Add(hapticEvent);

        public void StopPlaying()
        {
        }
    }

    private sealed class NoSeamlessBackground : ISeamlessBackgroundService
    {
        public void ShowFirstBackground()
        {
        }

        public void UpdateImage()
        {
        }

        public void SetOverlay()
        {
        }

        public void SetCameraSpace()
        {
        }

        public Task HideImage() => Task.CompletedTask;
    }

    private sealed class OneLevel(LevelData level) : ILevelOverrideService
    {
        public Task<LevelData?> GetLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken) =>
            Task.FromResult<LevelData?>(new LevelData(level));

        public Task<BackendResult<LevelOverrideResponse>> GetBackendLevelOverrideAsync() => throw new NotSupportedException();

        public Task<BackendResult<LevelOverrideResponse>> GetLevelOverrides() => throw new NotSupportedException();
    }
}
