/*
 * Drives scene loading and unloading frame by frame on a headless host and checks progress, errors
 * and the order of events. The constructor registers three scenes; its listeners and the Marker
 * components write into one list, so a test can compare scene events and object lifetimes as a
 * single sequence. Load starts a scene and runs frames until it is done. Tests that care only for
 * later events clear the list after their setup.
 */
using Host.Loop;
using Host.Objects;
using Host.Scenes;

namespace Host.Tests.Scenes;

public class SceneManagerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly List<string> _events = new();

    public SceneManagerTests()
    {
        _host.Scenes.SceneLoaded += (scene, mode) => _events.Add($"loaded {scene.Name} {mode}");
        _host.Scenes.SceneUnloaded += scene => _events.Add($"unloaded {scene.Name}");
        _host.Scenes.Register("Boot", scene => scene.CreateGameObject("Splash").AddComponent<Marker>(m => m.Events = _events));
        _host.Scenes.Register("Root", scene =>
        {
            scene.CreateGameObject("First");
            scene.CreateGameObject("Second").AddComponent<Marker>(m => m.Events = _events);
        });
        _host.Scenes.Register("Scenes/Hub", scene => scene.CreateGameObject("Hub"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void HeldActivationStopsAtNinetyPercentUntilAllowed()
    {
        var load = _host.Scenes.LoadSceneAsync("Boot");
        load.AllowSceneActivation = false;
        Assert.Equal(0f, load.Progress);

        _host.RunFrames(10);

        // Ten frames have passed, yet the held load has woken no object, raised no event and added
        // no scene to the count.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Empty(_events);
        Assert.Equal(0, _host.Scenes.SceneCount);

        load.AllowSceneActivation = true;
        // One frame finishes the load once it is allowed, and the scene's objects wake before its
        // loaded event.
        _host.RunFrame();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(new[] { "awake Splash", "loaded Boot Single" }, _events);
        Assert.Same(load.Scene, _host.Scenes.ActiveScene);
        Assert.True(load.Task.IsCompletedSuccessfully);
    }

    [Fact]
    public void SingleLoadReplacesScenesButKeepsPersistentObjects()
    {
        Load("Boot", LoadSceneMode.Single);
        Load("Scenes/Hub", LoadSceneMode.Additive);
        var kept = _host.Scenes.GetSceneByName("Boot")!.CreateGameObject("Kept");
        // This moves the object from Boot into the persistent scene, which LoadedScenes leaves
        // out, so unloading Boot does not take it along.
        kept.DontDestroyOnLoad();
        _events.Clear();

        var root = Load("Root", LoadSceneMode.Single);

        // The old scenes go first, the last loaded one leading, and only then does the new one
        // wake. Hub and First carry no Marker and so leave no lines of their own.
        Assert.Equal(new[] { "unloaded Scenes/Hub", "destroy Splash", "unloaded Boot", "awake Second", "loaded Root Single" }, _events);
        Assert.Equal(new[] { root }, _host.Scenes.LoadedScenes);
        Assert.Equal(new[] { "First", "Second" }, root.RootObjects.Select(o => o.Name));
        Assert.False(kept.IsDestroyed);
        Assert.Same(_host.Scenes.PersistentScene, kept.Scene);
    }

    [Fact]
    public void AdditiveLoadAndUnloadTellListenersAndKeepTheActiveScene()
    {
        var root = Load("Root", LoadSceneMode.Single);
        var hub = Load("Scenes/Hub", LoadSceneMode.Additive);
        Assert.Same(root, _host.Scenes.ActiveScene);
        _events.Clear();

        var unload = _host.Scenes.UnloadSceneAsync(hub);
        // The call only requests the unload; the next frame carries it out.
        Assert.False(unload.IsDone);
        _host.RunFrame();

        Assert.True(unload.IsDone);
        Assert.False(hub.IsLoaded);
        Assert.Equal(new[] { "unloaded Scenes/Hub" }, _events);
        Assert.Equal(new[] { root }, _host.Scenes.LoadedScenes);
        Assert.Throws<ArgumentException>(() => _host.Scenes.UnloadSceneAsync(hub));
    }

    [Fact]
    public void UnknownKeysAndFailingBuildersGiveClearErrors()
    {
        // An unknown key throws from the call itself. A failing builder instead ends the load as
        // done, with the exception in its Task, and the half-built scene is not kept.
        var unknown = Assert.Throws<ArgumentException>(() => _host.Scenes.LoadSceneAsync("Nowhere"));
        Assert.Contains("No scene is registered under \"Nowhere\"", unknown.Message);
        _host.Scenes.Register("Broken", scene =>
        {
            scene.CreateGameObject("Half");
            throw new InvalidOperationException("missing asset");
        });

        var load = _host.Scenes.LoadSceneAsync("Broken");
        _host.RunFrames(2);

        Assert.True(load.IsDone);
        Assert.IsType<InvalidOperationException>(load.Task.Exception!.InnerException);
        Assert.Equal(0, _host.Scenes.SceneCount);
        Assert.Contains(_host.LogLines, l => l.Level == HostLogLevel.Error && l.Line.Contains("Loading the scene \"Broken\" failed: missing asset"));
    }

    [Fact]
    public void FailingListenerIsLoggedAndTheLoadStillCompletes()
    {
        // The constructor's listener was subscribed earlier and still records the load, while this
        // one's exception ends up in the log.
        _host.Scenes.SceneLoaded += (_, _) => throw new InvalidOperationException("listener broke");

        var root = Load("Root", LoadSceneMode.Single);

        Assert.True(root.IsLoaded);
        Assert.Contains("loaded Root Single", _events);
        Assert.Contains(_host.LogLines, l => l.Level == HostLogLevel.Error && l.Line.Contains("listener broke"));
    }

    [Fact]
    public void AsyncBuilderHoldsProgressUntilItFinishes()
    {
        // The builder waits on this gate, so the test decides when the load may go on, and
        // progress stays at 0 until then.
        var gate = new TaskCompletionSource();
        _host.Scenes.Register("Slow", async (scene, token) =>
        {
            await gate.Task;
            scene.CreateGameObject("Late");
        });
        var load = _host.Scenes.LoadSceneAsync("Slow", LoadSceneMode.Additive);

        _host.RunFrames(5);
        Assert.Equal(0f, load.Progress);

        gate.SetResult();
        _host.RunFrames(2);

        Assert.True(load.IsDone);
        Assert.Equal("Late", load.Scene!.RootObjects.Single().Name);
    }

    /// <summary>
    /// Meant for keys whose builders succeed: it returns the scene without checking that there is
    /// one.
    /// </summary>
    private Scene Load(string key, LoadSceneMode mode)
    {
        var load = _host.Scenes.LoadSceneAsync(key, mode);
        _host.RunUntil(() => load.IsDone, 5);
        return load.Scene!;
    }

    /// <summary>
    /// Events starts out null, so the callback given to AddComponent has to set it before Awake
    /// writes to it.
    /// </summary>
    private sealed class Marker : Component
    {
        public List<string> Events { get; set; } = null!;

        protected override void Awake() => Events.Add("awake " + Name);

        protected override void OnDestroy() => Events.Add("destroy " + Name);
    }
}
