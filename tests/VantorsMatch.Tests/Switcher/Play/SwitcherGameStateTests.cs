/*
 * Drives the game state that opens and leaves the board scene, on a headless host with simulated
 * time. The fakes and event handlers write into one shared journal, so a test can check the order
 * of steps across services, not just that they happened. Run starts an enter or exit on the host
 * and steps frames until its task is done. A state has to be entered before it can be left, and
 * the level-loaded event counts only in between.
 */
using Host.Drawing;
using Host.Loop;
using Host.RenderPasses;
using SharedModel.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Ui.Common.Loading;
using VantorsMatch.Ui.Framework.RenderFeatures;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Seamless;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Switcher.Play;

public sealed class SwitcherGameStateTests : IDisposable
{
    /// <summary>
    /// Length of a simulated frame in seconds, so durations depend on the frames run and not on the
    /// speed of the machine.
    /// </summary>
    private const double STEP = 1 / 60.0;

    private readonly HeadlessGameHost _host = new();
    private readonly List<string> _journal = new();
    private readonly PublicBoardEventPropagator _publicEvents = new();
    private readonly SelectedLevelService _selected = new();
    private readonly Camera _camera;
    private readonly LevelEvents _levelEvents = new();
    private readonly SwitcherGameState _state;

    public SwitcherGameStateTests()
    {
        _camera = _host.Scenes.CreateScene("Root").CreateGameObject("Main Camera").AddComponent<Camera>();
        var renderers = new RendererDataManager(RenderPipeline.Of(_host.Loop), VolumeStack.Of(_host.Loop), new SharedModel.Tests.TestSupport.RecordingLoggerFactory(), _camera);
        // Loading the scene by this key runs the callback, which puts "scene built" in the journal
        // between the started and completed events of the loading.
        _host.Scenes.Register(SwitcherGameState.SWITCHER_SCENE_ADDRESSABLE_KEY, scene =>
        {
            _journal.Add("scene built");
            scene.CreateGameObject("Board");
        });
        var sceneLoading = new SceneLoadingEvents();
        sceneLoading.OnSceneLoadingInitStarted += () => _journal.Add("scene loading started");
        sceneLoading.OnSceneLoadingInitCompleted += name => _journal.Add("scene loading completed " + name);
        sceneLoading.OnSceneExitStarted += () => _journal.Add("scene exit started");
        _levelEvents.OnLevelUnloaded += () => _journal.Add("level unloaded");
        _state = new SwitcherGameState(new RecordingUiService(_journal), _levelEvents, sceneLoading, _publicEvents, new Background(_journal),
            _selected, LoadingView(), renderers, _host.Scenes);
    }

    public void Dispose() => _host.Dispose();

    // The board state only hides the loading view, and one never shown makes nothing: no styles or resolver are reached.
    private LoadingViewService LoadingView() => new(new UiLoadingViewTemplate(UiLoadingView.CreateTemplate()), null!, null!, _host.Scenes);

    /// <summary>
    /// Both numbers must be 1 for the first background: level 2 of progression 1 and level 1 of
    /// progression 9002 each go without it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(1, 9002, false)]
    public void EnteringLoadsTheBoardSceneAndShowsTheBoardScreenWithTheFirstBackgroundOnlyBeforeTheVeryFirstLevel(int level, int progression, bool first)
    {
        _selected.SelectedLevel = level;
        _selected.SelectedProgression = progression;

        Run(() => _state.EnterAsync(new ParameterCollection(), GameStateId.Boot));

        // Order matters: the background comes before loading starts, and the screen is shown only
        // after the scene has been built and reported complete. For other levels the first item is
        // left out and the rest is unchanged.
        Assert.Equal(
            [.. first ? ["first background"] : Array.Empty<string>(), "scene loading started", "scene built", "scene loading completed Switcher", "show screen UiSwitcherScreen"],
            _journal);
        Assert.Equal((int)CameraRendererDataType.Switcher, _camera.RendererIndex);
        Assert.True(_state.Scene is { IsLoaded: true });
        Assert.NotNull(_state.Screen);
    }

    [Fact]
    public void TheLevelLoadedEventLiftsTheTransitionOnlyWhileTheStateIsEnteredAndTheExitTakesAtLeastItsPause()
    {
        Run(() => _state.EnterAsync(new ParameterCollection(), GameStateId.Boot));
        _publicEvents.LevelLoaded(new LevelMetaData());
        Assert.Equal("hide transition", _journal[^1]);
        // Kept before the exit, so the same scene can still be asked afterwards whether it is
        // loaded.
        var scene = _state.Scene!;

        var started = _host.Time.Time;
        var exit = Run(() => _state.ExitAsync(GameStateId.Menu));

        // The clock adds up frame steps of 1/60, so a tiny tolerance absorbs floating-point error
        // in the sum.
        Assert.True(_host.Time.Time - started >= SwitcherGameState.EXIT_SECONDS - 1e-6, $"the exit took {_host.Time.Time - started} s");
        Assert.True(exit.IsCompletedSuccessfully);
        Assert.False(scene.IsLoaded);
        // Looks only at what came after the transition was lifted: leaving is announced first, and
        // the level is reported unloaded after it.
        Assert.Equal(["scene exit started", "level unloaded"], _journal.Skip(_journal.IndexOf("hide transition") + 1));
        _publicEvents.LevelLoaded(new LevelMetaData());
        // The second event arrives after the exit and must add no line; a handler left subscribed
        // would make this 2.
        Assert.Equal(1, _journal.Count(line => line == "hide transition"));
    }

    /// <summary>
    /// The action is started through the host, then frames are stepped until the task completes,
    /// since the state's waits move on only with the host's clock. IsCompleted is also true for a
    /// failed task, so a caller that needs success checks the returned task, as the exit test does.
    /// </summary>
    private Task Run(Func<Task> action)
    {
        Task? task = null;
        _host.Invoke(() => task = action());
        _host.RunUntil(() => task is { IsCompleted: true }, 120, STEP);
        return task!;
    }

    private sealed class Background(List<string> journal) : ISeamlessBackgroundService
    {
        public void ShowFirstBackground() => journal.Add("first background");

        public void SetCameraSpace() => journal.Add("camera space");

        public void UpdateImage() => journal.Add("update image");

        public void SetOverlay() => journal.Add("overlay");

        /// <summary>
        /// Writes no journal line and is already complete, so awaiting it adds no time to a
        /// measured exit.
        /// </summary>
        public Task HideImage() => Task.CompletedTask;
    }
}
