/*
 * Drives VantorsMatchEntryPoint on a headless host, from the load of the Boot scene to the root
 * scene. The constructor only registers the two scenes; Launch stores a boot record, if given, and
 * loads Boot, which creates the entry. Each test then decides when the root scene's load may
 * finish, through _rootBuilt, and when the video ends or fails, through ScriptedPlayer. Results
 * are read from log lines, tweens, the render feature's state and the scenes, while time passes
 * only as the host runs frames.
 */
using Host.Loop;
using Host.Objects;
using Host.RenderPasses;
using Host.Scenes;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Analytics.CrashReports;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Root;

namespace VantorsMatch.Tests.Root;

public sealed class VantorsMatchEntryPointTests : IDisposable
{
    /// <summary>
    /// Given to the entry in the constructor; the tests work out how long to run from this and
    /// FADE.
    /// </summary>
    private const float PAUSE = 1f;
    private const float FADE = 0.5f;

    // The start takes five frames (the scene load, the root scene's objects, the shaders, then each of the two objects
    // kept for the run) before the fade's pause.
    private const double START_FRAMES = 4 / 60.0;
    private const string PREFIX = VantorsMatchEntryPoint.PREFIX;

    private readonly HeadlessGameHost _host = new();
    /// <summary>
    /// The root scene's load cannot finish until this is set, so a test that leaves it unset has a
    /// load that hangs.
    /// </summary>
    private readonly TaskCompletionSource _rootBuilt = new();
    private readonly RendererData _renderer = new("Boot");
    /// <summary>
    /// Its IsActive shows whether the entry has switched the renderer's features off or on.
    /// </summary>
    private readonly Feature _feature;
    /// <summary>
    /// Stays null when no video is played, since only the player template's callback sets it.
    /// </summary>
    private ScriptedPlayer? _player;
    private int _playersMade;
    /// <summary>
    /// Set when the Boot scene is loaded, so it may be used only after Launch.
    /// </summary>
    private VantorsMatchEntryPoint _entry = null!;

    public VantorsMatchEntryPointTests()
    {
        _feature = _renderer.Add(new Feature());
        _host.Scenes.Register(VantorsMatchEntryPoint.ROOT_SCENE, (_, _) => _rootBuilt.Task);
        _host.Scenes.Register("Boot", scene =>
        {
            var canvas = scene.CreateGameObject("BootCanvas");
            canvas.AddComponent<Canvas>();
            var group = canvas.AddComponent<CanvasGroup>();
            var video = canvas.CreateChild("VideoImage");
            var brand = canvas.CreateChild("BrandImage");
            // Hidden from the start, so that a later launch can be seen to show it.
            brand.SetActive(false);
            _entry = canvas.AddComponent<VantorsMatchEntryPoint>(e =>
            {
                e.CanvasGroup = group;
                e.VideoImageObj = video;
                e.BrandImage = brand;
                e.TimeFromEndOfVideoToFadeStart = PAUSE;
                e.FadeTime = FADE;
                e.RendererData = _renderer;
                e.CrashReportClientTemplate = CrashReportClient.CreateTemplate();
                e.SpriteAtlasLoaderTemplate = SpriteAtlasLoader.CreateTemplate();
                // The callback runs for each object made from the template, which is how the
                // players are counted.
                e.VideoPlayerTemplate = new GameObjectTemplate("Player", go =>
                {
                    _playersMade++;
                    _player = go.AddComponent<ScriptedPlayer>();
                });
            });
        });
    }

    public void Dispose() => _host.Dispose();

    private IEnumerable<string> Lines => _host.LogLines.Select(line => line.Line);

    private TweenRunner Tweens => TweenRunner.Of(_host.Loop);

    /// <summary>
    /// Null stands for a device with no record, hence a first launch. The record has to be stored
    /// before the load, because the entry reads it as the scene is set up. The method returns once
    /// the scene is loaded, before the entry has started.
    /// </summary>
    private SceneLoadOperation Launch(string? storedBootSave)
    {
        if (storedBootSave != null)
        {
            _host.Settings.SetString(VantorsMatchEntryPoint.BOOT_SAVE_KEY, storedBootSave);
        }
        var load = _host.Scenes.LoadSceneAsync("Boot");
        _host.RunUntil(() => load.IsDone, 5);
        return load;
    }

    /// <summary>
    /// Null until the root scene is let in, even if its load has long begun, so the tests wait for
    /// it as the end of the boot.
    /// </summary>
    private Scene? Root => _host.Scenes.GetSceneByName(VantorsMatchEntryPoint.ROOT_SCENE);

    /// <summary>
    /// A missing record and a cut-off one both count as a first launch; only the cut-off one logs a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"HasWatchedVideo\": tru")]
    public void AFirstLaunchStoresTheRecordBeforeItsFirstFramePlaysTheIntroAndFadesAfterIt(string? storedBootSave)
    {
        Launch(storedBootSave);

        // Set up, not yet started: the record is stored and the player made, but nothing plays.
        Assert.Equal("{\"HasWatchedVideo\":true}", _host.Settings.GetString(VantorsMatchEntryPoint.BOOT_SAVE_KEY));
        Assert.Equal(1, _playersMade);
        Assert.Equal(0, _player!.Plays);
        Assert.Equal(storedBootSave != null, Lines.Any(line => line.StartsWith("[WARN] " + PREFIX + "The stored BootSave could not be read", StringComparison.Ordinal)));
        Assert.Equal(60, _host.TargetFrameRate);
        Assert.False(_feature.IsActive);

        // The root scene could now be entered, yet two seconds, twice the pause, pass without a
        // fade, because the video has not ended.
        _rootBuilt.SetResult();
        _host.RunFor(2.0);
        Assert.Equal(1, _player.Plays);
        Assert.Equal(1f, _entry.CanvasGroup!.Alpha);
        Assert.DoesNotContain(PREFIX + "Fade Started", Lines);
        Assert.Null(Root);

        // The pause counts from the video's end: 1.1 s later the fade of 0.5 s has begun and is
        // not yet over.
        _host.Invoke(_player.End);
        _host.RunFor(PAUSE + 0.1);
        Assert.True(Tweens.IsActive(VantorsMatchEntryPoint.FADE_OUT_TWEEN_ID));
        Assert.False(_feature.IsActive);
        _host.RunUntil(() => Root != null, 120);

        Assert.True(_feature.IsActive);
        // Checks the whole order of the start. Warnings are left out so that the case with the
        // unreadable record can share the list.
        Assert.Equal(
            [PREFIX + "Start", PREFIX + "Video Started", PREFIX + "Haptic Played", PREFIX + "Started loading Root Scene SceneLoadOperation(Root, Single, 0)",
             PREFIX + "Warming up shaders", "CrashReportClient: reports are kept on this device and sent nowhere; attributes application.environment, git.branch, git.commit, device.id",
             PREFIX + "Instantiated BacktraceClient", PREFIX + "Instantiated SpriteAtlasLoader", PREFIX + "Video Completed",
             PREFIX + "Fade Started", PREFIX + "Fade Completed", PREFIX + "LoadRootScene", PREFIX + "Enabled RenderFeatures"],
            Lines.SkipWhile(line => line != PREFIX + "Start").Where(line => !line.StartsWith("[WARN]", StringComparison.Ordinal)));
        Assert.DoesNotContain(VantorsMatchEntryPoint.WAITING_FOR_SCENE, string.Join("\n", Lines));
    }

    /// <summary>
    /// The stored record skips the video, so the run goes straight through to the root scene.
    /// </summary>
    [Fact]
    public void TheCrashReportClientAndTheAtlasLoaderAreMadeOnceAtTheStartAndOutliveTheBootScene()
    {
        _rootBuilt.SetResult();
        Launch("{\"HasWatchedVideo\":true}");
        // Loading the scene does not yet make the client; that happens in the frames that follow.
        Assert.Null(_entry.CrashReportClient);
        Assert.Contains(PREFIX + "Disabled RenderFeatures", Lines);

        _host.RunUntil(() => Root != null, 120);

        var client = Assert.IsType<CrashReportClient>(_host.Scenes.FindComponent<CrashReportClient>());
        Assert.Same(_entry.CrashReportClient, client);
        // The root scene is loaded in Single mode and replaces Boot; objects in the persistent
        // scene stay.
        Assert.Same(_host.Scenes.PersistentScene, client.GameObject.Scene);
        Assert.Same(_host.Scenes.PersistentScene, _entry.SpriteAtlasLoader!.GameObject.Scene);
        Assert.False(client.IsDestroyed);
        // A second provider on the same host must give the same hash as the client's attribute,
        // which shows that the id is kept and not made anew.
        var deviceId = new DeviceIdProvider(new MainLoopTrackerHost(_host.Loop, _host.Loop.Application)).GetDeviceIdHashed();
        Assert.Equal(
            [
                new("application.environment", "PROD"), new("git.branch", BuildSource.Branch),
                new("git.commit", BuildSource.Commit), new("device.id", deviceId),
            ],
            client.Attributes.ToList());
        Assert.Equal(deviceId, _host.Settings.GetString(CrashReportConfigurator.MACHINE_ID_KEY));
        Assert.Matches("^[0-9a-f]{64}$", deviceId);
        Assert.Single(Lines, line => line == PREFIX + "Instantiated BacktraceClient");
    }

    [Fact]
    public void AVideoErrorIsLoggedAndTheFadeStillFollows()
    {
        _rootBuilt.SetResult();
        Launch(null);
        // An error raised with no subscriber is lost, so the entry first gets two frames to start.
        _host.RunFrames(2);

        _host.Invoke(() => _player!.Fail("no decoder"));
        _host.RunUntil(() => Root != null, 120);

        Assert.Contains("[ERROR] VideoPlayerOnerrorReceived error no decoder", Lines);
        // The error takes the place of the video's end and must lead to one fade, not two.
        Assert.Single(Lines, line => line == PREFIX + "Fade Started");
    }

    [Fact]
    public void ALaterLaunchFadesTheBrandImageInAndMakesNoPlayer()
    {
        _rootBuilt.SetResult();
        Launch("{\"HasWatchedVideo\":true}");

        // The fade-in is already set up when the load returns, with the canvas still fully
        // transparent.
        Assert.True(Tweens.IsActive(VantorsMatchEntryPoint.FADE_IN_TWEEN_ID));
        Assert.Equal(0f, _entry.CanvasGroup!.Alpha);
        Assert.False(_entry.VideoImageObj!.ActiveSelf);
        Assert.True(_entry.BrandImage!.ActiveSelf);
        // 0.55 s, just over the fade's 0.5 s.
        _host.RunFor(FADE + 0.05);
        Assert.Equal(1f, _entry.CanvasGroup.Alpha);

        _host.RunUntil(() => Root != null, 120);
        Assert.Equal(0, _playersMade);
        Assert.Contains(PREFIX + "Displaying image ", Lines);
        Assert.DoesNotContain(Lines, line => line.Contains(VantorsMatchEntryPoint.WAITING_FOR_SCENE, StringComparison.Ordinal));
        // The entry goes with its Boot scene when the root scene replaces it.
        Assert.True(_entry.IsDestroyed);
    }

    [Fact]
    public void ARootSceneThatNeverLoadsIsWaitedForTwentyTimesAQuarterSecondApartThenLetIn()
    {
        // _rootBuilt is left unset, so the root scene's load stays unfinished through all the
        // polls.
        Launch("{\"HasWatchedVideo\":true}");
        int Warnings() => Lines.Count(line => line == "[WARN] " + VantorsMatchEntryPoint.WAITING_FOR_SCENE);

        // 1 + 4/60 + 0.02 is about 1.087 s: just past the first poll and well before the second,
        // 0.25 s later.
        _host.RunFor(PAUSE + START_FRAMES + 0.02);
        Assert.Equal(1, Warnings());
        // The first warning is already counted, so 20 polls mean 19 rounds, or 4.75 s more. The
        // small margin from above keeps each check just after its poll.
        for (var poll = 2; poll <= VantorsMatchEntryPoint.MAX_SCENE_POLLS; poll++)
        {
            _host.RunFor(0.25);
            Assert.Equal(poll, Warnings());
        }
        // The last warning does not start the fade; one more quarter of a second has to pass.
        Assert.False(Tweens.IsActive(VantorsMatchEntryPoint.FADE_OUT_TWEEN_ID));
        _host.RunFor(0.25);
        Assert.True(Tweens.IsActive(VantorsMatchEntryPoint.FADE_OUT_TWEEN_ID));
        _host.RunFor(FADE + 0.1);

        Assert.Equal(VantorsMatchEntryPoint.MAX_SCENE_POLLS, Warnings());
        Assert.Contains(PREFIX + "LoadRootScene", Lines);
        // Only now can the load finish. The entry has already let the scene in, so it appears
        // without any further step.
        _rootBuilt.SetResult();
        _host.RunUntil(() => Root != null, 10);
    }

    /// <summary>
    /// Draws nothing; the tests need only a feature that can be switched on and off.
    /// </summary>
    private sealed class Feature : RenderFeature
    {
        public override void AddRenderPasses(RenderPassQueue queue, RenderPassContext context)
        {
        }
    }

    /// <summary>
    /// A video player without a video: Play raises Started within the call, and the end or an error
    /// comes only when a test raises it.
    /// </summary>
    private sealed class ScriptedPlayer : Component, IVideoPlayer
    {
        public event Action? Started;

        public event Action? LoopPointReached;

        public event Action<string>? ErrorReceived;

        public int Plays { get; private set; }

        public void Play()
        {
            Plays++;
            Started?.Invoke();
        }

        public void End() => LoopPointReached?.Invoke();

        public void Fail(string message) => ErrorReceived?.Invoke(message);
    }
}
