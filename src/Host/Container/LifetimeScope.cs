using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Host.Loop;
using Host.Objects;
using Host.Scenes;

namespace Host.Container;

/// <summary>
/// A container scope carried by an object. It builds when it wakes: <see cref="Configure"/> registers, the scope is
/// built as a child of its parent (if any), its entry points are created and initialized, and from the next frame on
/// they start and tick. A scope without a parent also offers the host: <see cref="MainLoop"/>, <see cref="HostTime"/>,
/// <see cref="SceneManager"/>, <see cref="Tasks.FrameScheduler"/>, <see cref="Settings.IStoredSettings"/>,
/// <see cref="IHostLog"/> and <see cref="ApplicationInfo"/>. Destroying the object (or unloading its scene) disposes what the scope built, newest first.
/// </summary>
public class LifetimeScope : Component, IDisposable
{
    private readonly List<Action<ContainerBuilder>> _extraInstallations = new();
    private ObjectResolver? _container;
    private EntryPointDispatcher? _dispatcher;
    private CancellationTokenSource? _cancellation;
    private LifetimeScope? _parentOverride;
    private ContainerBuilder? _preparedBuilder;
    private Task<ObjectResolver>? _preparedContainer;
    private ExceptionDispatchInfo? _prepareFailure;
    private bool _buildOnWake = true;
    private bool _disposed;

    /// <summary>The built container (already while a scope activated over frames activates); throws before that.</summary>
    public IObjectResolver Container => _container ?? throw new InvalidOperationException($"The scope \"{Name}\" is not built.");

    public LifetimeScope? Parent { get; private set; }

    /// <summary>True once the container is built and its entry points are created and initialized.</summary>
    public bool IsBuilt => _container != null && !IsActivating;

    /// <summary>
    /// When set before the scope wakes, the scope activates over several frames instead of in the one it wakes in: at
    /// about this much work a frame, it injects its scene components (a child scope injects its own as its container
    /// is built, in the frame it wakes), creates its entry points, runs its build callbacks and initializes them, in
    /// the same order as at once; they start from the frame after, at the same budget a frame, and tick once all have
    /// started. Until they are initialized <see cref="IsActivating"/> is true and
    /// <see cref="IsBuilt"/> false, though <see cref="Container"/> resolves; while they start, <see cref="IsStarting"/>
    /// is. A failure to create one is logged, as a failed build at wake is, and leaves the scope unbuilt. A scope with
    /// objects to inject activates at once.
    /// </summary>
    public TimeSpan? ActivationFrameBudget { get; set; }

    /// <summary>True while a scope activated over frames has not created and initialized all its entry points yet.</summary>
    public bool IsActivating => _dispatcher is { IsActivating: true };

    /// <summary>True once a scope activated over frames is built until all its entry points have started.</summary>
    public bool IsStarting => _dispatcher is { IsStarting: true };

    /// <summary>Objects whose components are injected when the scope is built.</summary>
    public List<GameObject> AutoInjectGameObjects { get; } = new();

    /// <summary>Cancelled when the scope starts to tear down, before anything it built is disposed.</summary>
    public CancellationToken CancellationToken => _disposed ? new CancellationToken(true) : (_cancellation ??= new CancellationTokenSource()).Token;

    /// <summary>The type of scope to look for in the loaded scenes when no parent is given and no ancestor has one.</summary>
    protected virtual Type? ParentScopeType => null;

    /// <summary>Registers what this scope offers.</summary>
    protected virtual void Configure(ContainerBuilder builder)
    {
    }

    /// <summary>Adds registrations to a scope that has not been built yet (for example from a scene builder).</summary>
    public void AddInstallation(Action<ContainerBuilder> installation)
    {
        if (_container != null || _preparedBuilder != null)
        {
            throw new InvalidOperationException($"The scope \"{Name}\" is already built.");
        }
        _extraInstallations.Add(installation);
    }

    /// <summary>Uses <paramref name="parent"/> as this scope's parent; only before the scope is built.</summary>
    public void SetParent(LifetimeScope parent)
    {
        if (_container != null || _preparedBuilder != null)
        {
            throw new InvalidOperationException($"The scope \"{Name}\" is already built.");
        }
        _parentOverride = parent;
    }

    protected sealed override void Awake()
    {
        if (_buildOnWake)
        {
            Build();
        }
    }

    protected sealed override void OnDestroy() => Teardown();

    /// <summary>
    /// Registers now, on the main loop, and builds the container on a worker thread, so that waking later is left with
    /// what must run on the main loop: injecting the scene components and creating and initializing the entry points.
    /// The task ends, never faulted, once the container is ready or has failed; a failure (of the registrations or of
    /// the container) is thrown when the scope builds, as a build at wake would throw it. A child scope builds ahead
    /// only once its parent is built.
    /// </summary>
    public Task PrepareBuildAsync()
    {
        if (_container != null || _prepareFailure != null)
        {
            return Task.CompletedTask;
        }
        if (_preparedContainer != null)
        {
            return WhenEnded(_preparedContainer);
        }
        if (_disposed)
        {
            throw new ObjectDisposedException(Name, "A disposed scope cannot be built.");
        }
        var parent = FindParent();
        if (parent is { IsBuilt: false })
        {
            throw new InvalidOperationException($"The scope \"{Name}\" cannot build ahead of its parent \"{parent.Name}\".");
        }
        ContainerBuilder builder;
        try
        {
            builder = CreateBuilder(parent);
        }
        catch (Exception exception)
        {
            _prepareFailure = ExceptionDispatchInfo.Capture(exception);
            return Task.CompletedTask;
        }
        Parent = parent;
        _preparedBuilder = builder;
        _preparedContainer = Task.Run(() => BuildPreparedContainer(builder));
        return WhenEnded(_preparedContainer);
    }

    private static Task WhenEnded(Task task) => task.ContinueWith(
        static _ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>Builds the scope now (it builds itself when it wakes); a failure is thrown and leaves it unbuilt.</summary>
    public void Build()
    {
        if (_container != null)
        {
            return;
        }
        if (_disposed)
        {
            throw new ObjectDisposedException(Name, "A disposed scope cannot be built.");
        }
        if (_prepareFailure != null)
        {
            // Thrown once, like a build that failed at wake; a later build registers again.
            var failure = _prepareFailure;
            _prepareFailure = null;
            failure.Throw();
        }

        var began = Stopwatch.GetTimestamp();
        ObjectResolver container;
        ContainerBuilder builder;
        if (_preparedBuilder != null)
        {
            builder = _preparedBuilder;
            container = TakePreparedContainer(builder);
            if (Parent != null)
            {
                // A child's scene components are injected on the main loop, as they are when it builds at wake.
                InjectPrepared(container);
            }
        }
        else
        {
            var parent = FindParent();
            if (parent != null && !parent.IsBuilt)
            {
                parent.Build();
            }
            Parent = parent;
            builder = CreateBuilder(parent);
            container = parent == null ? ObjectResolver.CreateRoot(builder, null) : parent._container!.BuildChild(builder);
        }

        var dispatcher = new EntryPointDispatcher(GameObject.Scene.Manager.Loop, container.ExceptionHandler, CancellationToken);
        if (ActivationFrameBudget is { } budget && AutoInjectGameObjects.Count == 0)
        {
            _container = container;
            _dispatcher = dispatcher;
            dispatcher.BeginActivation(container, builder.BuildCallbacks, Parent == null ? container.InjectComponents : null, budget,
                exception => OnActivationFailed(container, dispatcher, exception), began);
            return;
        }
        try
        {
            _container = container;
            _dispatcher = dispatcher;
            if (Parent == null)
            {
                container.InjectComponents();
            }
            dispatcher.Activate(container, builder.BuildCallbacks);
            foreach (var gameObject in AutoInjectGameObjects)
            {
                container.InjectGameObject(gameObject);
            }
        }
        catch
        {
            _container = null;
            _dispatcher = null;
            dispatcher.Dispose();
            container.Dispose();
            throw;
        }
    }

    // Thrown as a build at wake would throw it: the scope is left unbuilt and what it built is disposed.
    private void OnActivationFailed(ObjectResolver container, EntryPointDispatcher dispatcher, Exception exception)
    {
        if (_container == container)
        {
            _container = null;
            _dispatcher = null;
        }
        dispatcher.Dispose();
        container.Dispose();
        GameObject.Scene.Manager.Loop.Log.Exception(exception);
    }

    // The container built ahead, or, when it is not ready yet, one built now from the same registrations (the
    // main loop never waits for a worker); the worker's is then disposed when it ends. Either failure is thrown here.
    private ObjectResolver TakePreparedContainer(ContainerBuilder builder)
    {
        var prepared = _preparedContainer!;
        _preparedBuilder = null;
        _preparedContainer = null;
        if (prepared.IsCompleted)
        {
            return prepared.GetAwaiter().GetResult();
        }
        DisposeWhenBuilt(prepared);
        return BuildPreparedContainer(builder);
    }

    // A child's container is a scope of its parent's, which is safe to begin beside the main loop's resolving; its
    // scene components are left to the main loop.
    private ObjectResolver BuildPreparedContainer(ContainerBuilder builder) =>
        Parent == null ? ObjectResolver.CreateRoot(builder, null) : Parent._container!.BuildChild(builder, injectComponents: false);

    private static void InjectPrepared(ObjectResolver container)
    {
        try
        {
            container.InjectComponents();
        }
        catch
        {
            container.Dispose();
            throw;
        }
    }

    // Nothing was resolved from a container built ahead, so disposing it on the worker touches nothing of the game.
    private static void DisposeWhenBuilt(Task<ObjectResolver> prepared) => prepared.ContinueWith(
        static t =>
        {
            if (t.IsCompletedSuccessfully)
            {
                t.GetAwaiter().GetResult().Dispose();
            }
        },
        CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private ContainerBuilder CreateBuilder(LifetimeScope? parent)
    {
        var builder = new ContainerBuilder();
        if (parent == null)
        {
            RegisterHost(builder, GameObject.Scene.Manager.Loop);
        }
        builder.RegisterInstance(this).As<LifetimeScope>();
        Configure(builder);
        foreach (var installation in _extraInstallations)
        {
            installation(builder);
        }
        _extraInstallations.Clear();
        return builder;
    }

    // A root scope offers the host's own services, so that game services take them through their constructors.
    private static void RegisterHost(ContainerBuilder builder, MainLoop loop)
    {
        builder.RegisterInstance(loop);
        builder.RegisterInstance(loop.Time);
        builder.RegisterInstance(loop.Scenes);
        builder.RegisterInstance(loop.Tasks);
        builder.RegisterInstance(loop.Settings);
        builder.RegisterInstance(loop.Files);
        builder.RegisterInstance(loop.Log);
        builder.RegisterInstance(loop.Application);
        builder.RegisterInstance(Drawing.Display.Of(loop));
        builder.RegisterInstance(Input.InputSystem.Of(loop));
        builder.RegisterInstance(Tweening.TweenRunner.Of(loop));
        builder.RegisterInstance(Drawing.SceneRenderer.Of(loop));
        builder.RegisterInstance(Ui.UiSystem.Of(loop));
        builder.RegisterInstance(Audio.AudioSystem.Of(loop));
        builder.RegisterInstance(RenderPasses.RenderPipeline.Of(loop));
        builder.RegisterInstance(Physics.PhysicsWorld.Of(loop));
        builder.RegisterInstance(Device.QualityLevels.Of(loop));
    }

    /// <summary>
    /// A child scope on a new object under this one, built with the extra registrations: at once, or, given an
    /// <paramref name="activationFrameBudget"/>, over frames as <see cref="ActivationFrameBudget"/> tells.
    /// </summary>
    public LifetimeScope CreateChild(Action<ContainerBuilder>? installation = null, string? name = null, TimeSpan? activationFrameBudget = null) =>
        CreateChild<LifetimeScope>(installation, name, activationFrameBudget);

    public TScope CreateChild<TScope>(Action<ContainerBuilder>? installation = null, string? name = null, TimeSpan? activationFrameBudget = null)
        where TScope : LifetimeScope, new()
    {
        if (!IsBuilt)
        {
            throw new InvalidOperationException($"The scope \"{Name}\" is not built.");
        }
        var holder = new GameObject(name ?? "LifetimeScope (Child)", Transform);
        TScope child;
        try
        {
            child = holder.AddComponent<TScope>(scope =>
            {
                scope._buildOnWake = false;
                scope._parentOverride = this;
                scope.ActivationFrameBudget = activationFrameBudget;
                if (installation != null)
                {
                    scope._extraInstallations.Add(installation);
                }
            });
            child.Build();
        }
        catch
        {
            holder.DestroyImmediate();
            throw;
        }
        return child;
    }

    /// <summary>Disposes the scope and destroys its object (with any child scopes under it) now.</summary>
    public void Dispose()
    {
        if (!GameObject.IsDestroyed)
        {
            GameObject.DestroyImmediate();
        }
        Teardown();
    }

    protected virtual LifetimeScope? FindParent()
    {
        if (_parentOverride != null)
        {
            return _parentOverride;
        }
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var scope = t.GameObject.GetComponent<LifetimeScope>();
            if (scope != null)
            {
                return scope;
            }
        }
        var type = ParentScopeType;
        if (type == null)
        {
            return null;
        }
        return FindLoadedScope(GameObject.Scene.Manager, type)
            ?? throw new InvalidOperationException($"The scope \"{Name}\" needs a parent scope of type {type.Name}, and no loaded scene has one.");
    }

    private static LifetimeScope? FindLoadedScope(SceneManager scenes, Type type)
    {
        var found = FindIn(scenes.PersistentScene, type);
        for (var i = 0; found == null && i < scenes.SceneCount; i++)
        {
            found = FindIn(scenes.GetSceneAt(i), type);
        }
        return found;
    }

    private static LifetimeScope? FindIn(Scene scene, Type type)
    {
        foreach (var root in scene.RootObjects)
        {
            foreach (var component in root.Components)
            {
                if (type.IsInstanceOfType(component) && !component.IsDestroyed)
                {
                    return (LifetimeScope)component;
                }
            }
        }
        return null;
    }

    private void Teardown()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        try
        {
            _cancellation?.Cancel();
        }
        finally
        {
            _dispatcher?.Dispose();
            _container?.Dispose();
            if (_preparedContainer != null)
            {
                DisposeWhenBuilt(_preparedContainer);
                _preparedContainer = null;
                _preparedBuilder = null;
            }
            _cancellation?.Dispose();
        }
    }
}
