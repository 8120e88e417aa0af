using Host.Drawing;
using Host.Files;
using Host.Loop;
using Host.Materials;
using Host.Objects;
using Host.RenderPasses;
using Host.Scenes;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using SharedModel.Json;
using VantorsMatch.Analytics.CrashReports;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Infrastructure.Logging;

namespace VantorsMatch.Root;

/// <summary>
/// The boot scene's one component. The first launch on a device plays the intro, every later one fades the brand image
/// in; meanwhile the root scene loads with its activation held back, and after the fade-out it is let in. Its lines go
/// straight to the host's console: the container's logger does not exist yet.
/// </summary>
public sealed class VantorsMatchEntryPoint : Component
{
    public const string BOOT_SAVE_KEY = "BootSave";
    public const string ROOT_SCENE = "Root";
    public const string PREFIX = "VantorsMatchEntryPoint - ";
    public const string WAITING_FOR_SCENE = "Waiting for scene to load";
    public const int FADE_IN_TWEEN_ID = 4601;
    public const int FADE_OUT_TWEEN_ID = 4602;
    public const int MAX_SCENE_POLLS = 20;
    public const float SCENE_POLL_SECONDS = 0.25f;

    private IJsonSerializer _serializer = null!;
    private BootSaveData _bootSave = new();
    private SceneLoadOperation? _rootSceneLoad;
    private IVideoPlayer? _videoPlayer;
    private BootGpuWarmUp? _gpuWarmUp;
    private bool _fadeStarted;
    private bool _startPiecesRunning;

    public enum TargetFramerate
    {
        Fps30 = 30,
        Fps60 = 60,
        Fps120 = 120,
    }

    /// <summary>Carries the boot visuals; its alpha is faded in and out.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>The intro player, made on the first launch only.</summary>
    public GameObjectTemplate? VideoPlayerTemplate { get; set; }

    /// <summary>Where the intro shows.</summary>
    public GameObject? VideoImageObj { get; set; }

    /// <summary>Shown in place of the intro on later launches.</summary>
    public GameObject? BrandImage { get; set; }

    public float TimeFromEndOfVideoToFadeStart { get; set; } = 1.2f;

    public float FadeTime { get; set; } = 0.5f;

    public TargetFramerate Framerate { get; set; } = TargetFramerate.Fps60;

    /// <summary>The object the crash-reporting client is made from; it is kept for the whole run.</summary>
    public GameObjectTemplate? CrashReportClientTemplate { get; set; }

    /// <summary>The object the sprite-atlas loader is made from; it is kept for the whole run.</summary>
    public GameObjectTemplate? SpriteAtlasLoaderTemplate { get; set; }

    /// <summary>The renderer whose features stay off while the boot shows; the pipeline's first renderer when none is set.</summary>
    public RendererData? RendererData { get; set; }

    /// <summary>A render texture cleared to opaque black at set-up, so that nothing shows what it held before.</summary>
    public RenderTexture? RenderTexture { get; set; }

    public HapticComponent? HapticComponent { get; set; }

    /// <summary>The environment the crash reports name.</summary>
    public EnvironmentService Environment { get; set; } = EnvironmentService.ForThisBuild();

    /// <summary>The client made at the start (none before the first frame, or without a template).</summary>
    public CrashReportClient? CrashReportClient { get; private set; }

    public SpriteAtlasLoader? SpriteAtlasLoader { get; private set; }

    /// <summary>The record read at start (a later launch's, or the new one of a first launch before it was stored).</summary>
    public BootSaveData BootSave => _bootSave;

    protected override void Awake()
    {
        Log.Info(PREFIX + "Setting up");
        _serializer = new JsonSerializerFactory(new EngineLoggerFactory(Log)).IncludeDefaultsSerializer();
        _bootSave = ReadBootSave();
        if (_bootSave.HasWatchedVideo)
        {
            Log.Info(PREFIX + "Displaying image ");
            VideoImageObj?.SetActive(false);
            if (CanvasGroup != null)
            {
                CanvasGroup.Alpha = 0f;
                BrandImage?.SetActive(true);
                CanvasGroup.FadeTo(1f, FadeTime).WithId(FADE_IN_TWEEN_ID).LinkTo(GameObject);
            }
        }
        else
        {
            Log.Info(PREFIX + "Creating BootSave ");
            Loop.Settings.SetString(BOOT_SAVE_KEY, _serializer.Serialize(new BootSaveData { HasWatchedVideo = true }));
            Loop.Settings.Save();
            Log.Info(PREFIX + "Creating VideoPlayer ");
            CreateVideoPlayer();
        }
        Loop.TargetFrameRate = (int)Framerate;
        // Nothing of the boot needs the renderer's effects, so they cost nothing until the root scene takes over.
        RendererData ??= RenderPipeline.Of(Loop).RendererDatas[0];
        SetRenderFeaturesActive(false);
        ClearRenderTexture();
        // The runtime's compiling goes on workers from the first frame (or from before the window opened); the GL's
        // is spread over the boot screen's frames from the next one on, so that the first picture is out at once.
        BootWarmUp.Start(Loop);
        Log.Info(PREFIX + "Set up done");
    }

    /// <summary>The GL's warm-up while it runs: made in the second frame, gone once done.</summary>
    public BootGpuWarmUp? GpuWarmUp => _gpuWarmUp;

    /// <summary>Whether the GL's warm-up has run to its end.</summary>
    public bool GpuWarmedUp { get; private set; }

    protected override void Update()
    {
        if (GpuWarmedUp)
        {
            return;
        }
        _gpuWarmUp ??= new BootGpuWarmUp(Loop);
        // The start's heavier pieces run after this in their frames: the warm-up's first pipeline, tens of
        // milliseconds the first time, beside one of them made a frame of over 50.
        if (_startPiecesRunning)
        {
            return;
        }
        if (_gpuWarmUp.RunFrame())
        {
            _gpuWarmUp = null;
            GpuWarmedUp = true;
        }
    }

    /// <summary>
    /// Before the window opens: the runtime starts compiling the boot's code on workers, and the boot's record is once
    /// written and read on a worker through a serializer of its own, so that the JSON library's first use (a tenth of a
    /// second) is not the first frame's. Nothing of the game's state is touched.
    /// </summary>
    public static void PrepareAhead(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        BootWarmUp.Start(loop);
        var log = loop.Log;
        Task.Run(() =>
        {
            var serializer = new JsonSerializerFactory(new EngineLoggerFactory(log)).IncludeDefaultsSerializer();
            serializer.DeserializeRecord<BootSaveData>(serializer.Serialize(new BootSaveData { HasWatchedVideo = true }));
        }).Forget();
    }

    protected override void OnDestroy()
    {
        // A boot cut short still leaves every pipeline compiled before the game draws with it.
        if (!GpuWarmedUp && Loop.Time.FrameCount > 0)
        {
            (_gpuWarmUp ?? new BootGpuWarmUp(Loop)).RunAll();
        }
        _gpuWarmUp = null;
        GpuWarmedUp = true;
        SetRenderFeaturesActive(true);
    }

    public void SetRenderFeaturesActive(bool active)
    {
        if (RendererData != null)
        {
            foreach (var feature in RendererData.Features)
            {
                feature.IsActive = active;
            }
        }
        Log.Info(PREFIX + (active ? "Enabled" : "Disabled") + " RenderFeatures");
    }

    /// <summary>Clears the render texture, colour and depth, to opaque black (nothing to clear without a window).</summary>
    public void ClearRenderTexture() => RenderTexture?.TryClear(Color.Black);

    protected override void Start() => StartAsync(DestroyCancellationToken).Forget();

    private async Task StartAsync(CancellationToken token)
    {
        Log.Info(PREFIX + "Start");
        if (!_bootSave.HasWatchedVideo && CanvasGroup != null)
        {
            CanvasGroup.Alpha = 1f;
        }
        if (_bootSave.HasWatchedVideo)
        {
            HapticComponent?.PlayShort();
        }
        _videoPlayer?.Play();

        _rootSceneLoad = GameObject.Scene.Manager.LoadSceneAsync(ROOT_SCENE, LoadSceneMode.Single);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} - Started loading Root Scene {1}", nameof(VantorsMatchEntryPoint), _rootSceneLoad));
        _rootSceneLoad.AllowSceneActivation = false;

        // One piece of the start a frame: each costs tens of milliseconds the first time, and the boot is on screen.
        // The next frame builds the root scene's objects as its load begins, so the shaders wait for the one after.
        await HostTask.NextFrame(token);
        await HostTask.NextFrame(token);
        WarmUpShaders();
        _startPiecesRunning = true;
        try
        {
            await HostTask.NextFrame(token);
            CreateCrashReportClient();
            await HostTask.NextFrame(token);
            CreateSpriteAtlasLoader();
        }
        finally
        {
            _startPiecesRunning = false;
        }
        if (_videoPlayer != null)
        {
            // The end of the intro (or its failure) starts the fade.
            return;
        }
        HapticComponent?.StopShort();
        await FadeAsync(token);
    }

    /// <summary>After a pause, waits a bounded time for the root scene, fades out and lets the root scene activate.</summary>
    public async Task FadeAsync(CancellationToken token)
    {
        if (_fadeStarted)
        {
            return;
        }
        _fadeStarted = true;
        Log.Info(PREFIX + "Fade Started");
        await HostTask.Delay(TimeFromEndOfVideoToFadeStart, token);
        for (var polls = 0; _rootSceneLoad is { IsDone: false, Progress: < SceneManager.LOADED_PROGRESS } && polls < MAX_SCENE_POLLS; polls++)
        {
            Log.Warning(WAITING_FOR_SCENE);
            await HostTask.Delay(SCENE_POLL_SECONDS, token);
        }
        if (CanvasGroup != null)
        {
            // A fade-in still running would fight the fade-out over the same alpha.
            TweenRunner.Of(Loop).Kill(FADE_IN_TWEEN_ID);
            await CanvasGroup.FadeTo(0f, FadeTime).WithId(FADE_OUT_TWEEN_ID).LinkTo(GameObject).ToTask(token);
        }
        Log.Info(PREFIX + "Fade Completed");
        LoadRootScene();
    }

    public void LoadRootScene()
    {
        Log.Info(PREFIX + "LoadRootScene");
        if (_rootSceneLoad != null)
        {
            _rootSceneLoad.AllowSceneActivation = true;
        }
    }

    // A record that cannot be read must not stop the start: it counts as a first launch, and the new record replaces
    // it. Its text is kept aside under a setting of its own ("BootSave.corrupt", then numbered), never overwritten.
    private BootSaveData ReadBootSave()
    {
        if (!Loop.Settings.HasKey(BOOT_SAVE_KEY))
        {
            return new BootSaveData();
        }
        var text = Loop.Settings.GetString(BOOT_SAVE_KEY);
        try
        {
            return _serializer.DeserializeRecord<BootSaveData>(text);
        }
        catch (Exception exception)
        {
            var aside = SafeFileWriter.AsideName(BOOT_SAVE_KEY, Loop.Settings.HasKey);
            Loop.Settings.SetString(aside, text);
            Loop.Settings.DeleteKey(BOOT_SAVE_KEY);
            Log.Warning(PREFIX + "The stored BootSave could not be read and is replaced; it is kept as " + aside + ": " + exception.Message);
            return new BootSaveData();
        }
    }

    private void CreateVideoPlayer()
    {
        if (VideoPlayerTemplate == null)
        {
            Log.Error(PREFIX + "There is no video player; the fade follows at once.");
            return;
        }
        var parent = VideoImageObj?.Transform ?? Transform;
        var instance = GameObject.Instantiate(VideoPlayerTemplate, parent);
        _videoPlayer = instance.GetComponentInChildren<IVideoPlayer>(includeInactive: true);
        if (_videoPlayer == null)
        {
            Log.Error(PREFIX + "The video player template holds no video player; the fade follows at once.");
            return;
        }
        _videoPlayer.LoopPointReached += OnVideoCompleted;
        _videoPlayer.Started += OnVideoStarted;
        _videoPlayer.ErrorReceived += OnVideoError;
        Log.Info(PREFIX + "Subscribed to events ");
    }

    // While the boot shows: the GL's warm-up goes on over the frames, its last step compiling whatever shader was
    // made since the first frame; with the warm-up already done, that is primed here.
    private void WarmUpShaders()
    {
        Log.Info(PREFIX + "Warming up shaders");
        if (GpuWarmedUp)
        {
            Shader.WarmUpAll(keep: false);
        }
    }

    private void CreateCrashReportClient()
    {
        if (CrashReportClientTemplate != null)
        {
            var configurator = new CrashReportConfigurator(
                CrashReportClientTemplate, Environment, new DeviceIdProvider(new MainLoopTrackerHost(Loop, Loop.Application)));
            CrashReportClient = configurator.Create(GameObject.Scene, Loop.Settings);
            CrashReportClient.GameObject.DontDestroyOnLoad();
            Log.Info(PREFIX + "Instantiated " + CrashReportClient.OBJECT_NAME);
        }
    }

    private void CreateSpriteAtlasLoader()
    {
        if (SpriteAtlasLoaderTemplate != null)
        {
            var loader = GameObject.Scene.Instantiate(SpriteAtlasLoaderTemplate);
            loader.DontDestroyOnLoad();
            SpriteAtlasLoader = loader.GetComponentInChildren<SpriteAtlasLoader>(includeInactive: true);
            Log.Info(PREFIX + "Instantiated SpriteAtlasLoader");
        }
    }

    private void OnVideoStarted()
    {
        Log.Info(PREFIX + "Video Started");
        HapticComponent?.Play();
        Log.Info(PREFIX + "Haptic Played");
    }

    private void OnVideoCompleted()
    {
        Log.Info(PREFIX + "Video Completed");
        FadeAsync(DestroyCancellationToken).Forget();
    }

    // Nothing else would end the intro: the fade goes on, so the first launch is never stuck on it.
    private void OnVideoError(string message)
    {
        Log.Error("VideoPlayerOnerrorReceived error " + message);
        FadeAsync(DestroyCancellationToken).Forget();
    }
}
