using Host.Loop;
using Host.Objects;

namespace Host.Scenes;

/// <summary>
/// Scenes by key: builders registered under a key ("Boot", "Root", "Scenes/Hub"), asynchronous loads (single or
/// additive, with activation that can be held back) and unloads, the loaded scenes in order and the active one.
/// </summary>
public sealed class SceneManager
{
    public const string PERSISTENT_SCENE_NAME = "DontDestroyOnLoad";
    public const float LOADED_PROGRESS = 0.9f;

    private readonly Dictionary<string, Func<Scene, CancellationToken, Task>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _loads = new();
    private readonly List<SceneUnloadOperation> _unloads = new();
    private readonly List<GameObject> _rootsBuffer = new();
    private readonly CancellationTokenSource _shutdown = new();
    private Scene? _persistent;
    private int _nextHandle = 1;

    internal SceneManager(MainLoop loop, ObjectWorld world)
    {
        Loop = loop;
        World = world;
    }

    /// <summary>Raised after a scene has been activated, with the mode it was loaded in.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene?, Scene?>? ActiveSceneChanged;

    public LayerRegistry Layers { get; } = new();

    /// <summary>Loaded scenes in load order; the persistent scene is not among them.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public int SceneCount => _loaded.Count;

    /// <summary>The scene that new scene-less objects belong to; none before the first load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Where objects kept across scene loads live.</summary>
    public Scene PersistentScene => _persistent ??= new Scene(this, PERSISTENT_SCENE_NAME, _nextHandle++, true) { IsLoaded = true };

    public MainLoop Loop { get; }

    internal ObjectWorld World { get; }

    internal bool HasPendingOperations => _loads.Count > 0 || _unloads.Count > 0;

    public Scene GetSceneAt(int index) => _loaded[index];

    /// <summary>The first loaded scene with that key, or null.</summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in _loaded)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }
        return null;
    }

    /// <summary>The first component of the type on the objects kept across loads, then on those of the loaded scenes in load order; null when none has one.</summary>
    public T? FindComponent<T>() where T : class
    {
        var found = PersistentScene.FindComponent<T>();
        for (var i = 0; found == null && i < _loaded.Count; i++)
        {
            found = _loaded[i].FindComponent<T>();
        }
        return found;
    }

    public bool IsRegistered(string key) => _builders.ContainsKey(key);

    /// <summary>Registers the code that fills a scene with its objects. Objects made here wake when the scene activates.</summary>
    public void Register(string key, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        Register(key, (scene, _) =>
        {
            builder(scene);
            return Task.CompletedTask;
        });
    }

    /// <summary>Registers an asynchronous scene builder; progress stays below 0.9 until it finishes.</summary>
    public void Register(string key, Func<Scene, CancellationToken, Task> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(builder);
        if (!_builders.TryAdd(key, builder))
        {
            throw new ArgumentException($"A scene is already registered under \"{key}\".", nameof(key));
        }
    }

    /// <summary>Starts loading the scene registered under <paramref name="key"/>; the work begins on the next frame.</summary>
    public SceneLoadOperation LoadSceneAsync(string key, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_builders.ContainsKey(key))
        {
            throw new ArgumentException($"No scene is registered under \"{key}\".", nameof(key));
        }
        var operation = new SceneLoadOperation(key, mode, Loop.Time.FrameCount);
        _loads.Add(operation);
        return operation;
    }

    public SceneUnloadOperation UnloadSceneAsync(string key)
    {
        var scene = GetSceneByName(key) ?? throw new ArgumentException($"No loaded scene is named \"{key}\".", nameof(key));
        return UnloadSceneAsync(scene);
    }

    public SceneUnloadOperation UnloadSceneAsync(Scene scene)
    {
        if (scene.IsPersistent)
        {
            throw new ArgumentException("The persistent scene cannot be unloaded.", nameof(scene));
        }
        if (!_loaded.Contains(scene))
        {
            throw new ArgumentException($"The scene \"{scene.Name}\" is not loaded.", nameof(scene));
        }
        foreach (var pending in _unloads)
        {
            if (pending.Scene == scene)
            {
                return pending;
            }
        }
        var operation = new SceneUnloadOperation(scene, Loop.Time.FrameCount);
        _unloads.Add(operation);
        return operation;
    }

    /// <summary>Makes an empty, loaded scene at once (for tools and tests; game scenes come from builders).</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(this, name, _nextHandle++, false) { IsLoaded = true };
        _loaded.Add(scene);
        ActiveScene ??= scene;
        return scene;
    }

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene.IsPersistent)
        {
            throw new ArgumentException($"The scene \"{scene.Name}\" cannot be made active.", nameof(scene));
        }
        var previous = ActiveScene;
        ActiveScene = scene;
        if (previous != scene)
        {
            Raise(() => ActiveSceneChanged?.Invoke(previous, scene));
        }
    }

    /// <summary>Moves loads and unloads on; the loop calls it once per frame before task continuations.</summary>
    internal void Step()
    {
        var frame = Loop.Time.FrameCount;
        for (var i = 0; i < _unloads.Count; i++)
        {
            var operation = _unloads[i];
            if (operation.RequestFrame >= frame)
            {
                continue;
            }
            _unloads.RemoveAt(i--);
            if (_loaded.Contains(operation.Scene))
            {
                Unload(operation.Scene);
            }
            operation.Succeed();
        }

        for (var i = 0; i < _loads.Count; i++)
        {
            var operation = _loads[i];
            if (operation.RequestFrame >= frame)
            {
                continue;
            }
            if (!operation.BuildStarted)
            {
                StartBuild(operation);
            }
            if (operation.Build is { IsCompleted: true } build && operation.Progress < LOADED_PROGRESS)
            {
                if (!build.IsCompletedSuccessfully)
                {
                    _loads.RemoveAt(i--);
                    Discard(operation.Scene!);
                    if (build.IsCanceled)
                    {
                        operation.Cancel();
                    }
                    else
                    {
                        var error = build.Exception!.GetBaseException();
                        Loop.Log.Error($"Loading the scene \"{operation.Key}\" failed: {error.Message}");
                        operation.Fail(error);
                    }
                    continue;
                }
                operation.Progress = LOADED_PROGRESS;
            }
            if (operation.Progress >= LOADED_PROGRESS && operation.AllowSceneActivation)
            {
                _loads.RemoveAt(i--);
                Activate(operation);
            }
        }
    }

    private void StartBuild(SceneLoadOperation operation)
    {
        operation.BuildStarted = true;
        var scene = new Scene(this, operation.Key, _nextHandle++, false);
        operation.Scene = scene;
        try
        {
            operation.Build = _builders[operation.Key](scene, _shutdown.Token);
        }
        catch (Exception exception)
        {
            operation.Build = Task.FromException(exception);
        }
    }

    private void Activate(SceneLoadOperation operation)
    {
        var scene = operation.Scene!;
        if (operation.Mode == LoadSceneMode.Single)
        {
            for (var i = _loaded.Count - 1; i >= 0; i--)
            {
                Unload(_loaded[i]);
            }
        }
        _loaded.Add(scene);
        scene.IsLoaded = true;
        if (operation.Mode == LoadSceneMode.Single || ActiveScene == null)
        {
            SetActiveScene(scene);
        }
        _rootsBuffer.Clear();
        scene.GetRootGameObjects(_rootsBuffer);
        foreach (var root in _rootsBuffer)
        {
            if (!root.IsDestroyed && root.ActiveSelf && root.IsLive)
            {
                World.ActivateTree(root);
            }
        }
        _rootsBuffer.Clear();
        Raise(() => SceneLoaded?.Invoke(scene, operation.Mode));
        operation.Succeed(scene);
    }

    private void Unload(Scene scene)
    {
        _rootsBuffer.Clear();
        scene.GetRootGameObjects(_rootsBuffer);
        for (var i = _rootsBuffer.Count - 1; i >= 0; i--)
        {
            World.DestroyNow(_rootsBuffer[i]);
        }
        _rootsBuffer.Clear();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            var next = _loaded.Count > 0 ? _loaded[^1] : null;
            ActiveScene = next;
            Raise(() => ActiveSceneChanged?.Invoke(scene, next));
        }
        Raise(() => SceneUnloaded?.Invoke(scene));
    }

    // A scene that never activated: its objects never woke, so they go without callbacks.
    private void Discard(Scene scene)
    {
        _rootsBuffer.Clear();
        scene.GetRootGameObjects(_rootsBuffer);
        foreach (var root in _rootsBuffer)
        {
            World.DestroyNow(root);
        }
        _rootsBuffer.Clear();
    }

    // A failing listener must not stop the scene work of the frame, nor the other listeners' turn next time.
    private void Raise(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception exception)
        {
            Loop.Log.Exception(exception);
        }
    }

    /// <summary>Calls <paramref name="visit"/> for every object of the loaded scenes and the persistent scene.</summary>
    internal void VisitAll(Action<GameObject> visit)
    {
        if (_persistent != null)
        {
            VisitScene(_persistent, visit);
        }
        for (var i = 0; i < _loaded.Count; i++)
        {
            VisitScene(_loaded[i], visit);
        }
    }

    private static void VisitScene(Scene scene, Action<GameObject> visit)
    {
        var roots = scene.RootObjects.ToArray();
        foreach (var root in roots)
        {
            Visit(root, visit);
        }
    }

    private static void Visit(GameObject gameObject, Action<GameObject> visit)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }
        visit(gameObject);
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i).GameObject, visit);
        }
    }

    /// <summary>Tears everything down at quit: pending loads are cancelled, loaded scenes unloaded, newest first.</summary>
    internal void Shutdown()
    {
        _shutdown.Cancel();
        foreach (var operation in _loads)
        {
            if (operation.Scene != null)
            {
                Discard(operation.Scene);
            }
            operation.Cancel();
        }
        _loads.Clear();
        foreach (var operation in _unloads)
        {
            operation.Cancel();
        }
        _unloads.Clear();
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            Unload(_loaded[i]);
        }
        if (_persistent != null)
        {
            _rootsBuffer.Clear();
            _persistent.GetRootGameObjects(_rootsBuffer);
            for (var i = _rootsBuffer.Count - 1; i >= 0; i--)
            {
                World.DestroyNow(_rootsBuffer[i]);
            }
            _rootsBuffer.Clear();
        }
    }
}
