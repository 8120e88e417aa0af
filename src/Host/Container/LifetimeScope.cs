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
    private bool _buildOnWake = true;
    private bool _disposed;

    /// <summary>The built container; throws before the scope is built.</summary>
    public IObjectResolver Container => _container ?? throw new InvalidOperationException($"The scope \"{Name}\" is not built.");

    public LifetimeScope? Parent { get; private set; }

    public bool IsBuilt => _container != null;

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
        if (IsBuilt)
        {
            throw new InvalidOperationException($"The scope \"{Name}\" is already built.");
        }
        _extraInstallations.Add(installation);
    }

    /// <summary>Uses <paramref name="parent"/> as this scope's parent; only before the scope is built.</summary>
    public void SetParent(LifetimeScope parent)
    {
        if (IsBuilt)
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

    /// <summary>Builds the scope now (it builds itself when it wakes); a failure is thrown and leaves it unbuilt.</summary>
    public void Build()
    {
        if (IsBuilt)
        {
            return;
        }
        if (_disposed)
        {
            throw new ObjectDisposedException(Name, "A disposed scope cannot be built.");
        }
        var parent = FindParent();
        if (parent != null && !parent.IsBuilt)
        {
            parent.Build();
        }
        Parent = parent;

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

        var container = parent == null ? ObjectResolver.BuildRoot(builder, null) : parent._container!.BuildChild(builder);
        var dispatcher = new EntryPointDispatcher(GameObject.Scene.Manager.Loop, container.ExceptionHandler, CancellationToken);
        try
        {
            _container = container;
            _dispatcher = dispatcher;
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

    /// <summary>A child scope on a new object under this one, built at once with the extra registrations.</summary>
    public LifetimeScope CreateChild(Action<ContainerBuilder>? installation = null, string? name = null) =>
        CreateChild<LifetimeScope>(installation, name);

    public TScope CreateChild<TScope>(Action<ContainerBuilder>? installation = null, string? name = null)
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
            _cancellation?.Dispose();
        }
    }
}
