using Host.Scenes;

namespace Host.Objects;

/// <summary>A named node of a scene: active flag, layer, a <see cref="Objects.Transform"/> and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _constructionDepth;
    private int _layer;
    private DestroySignal _destroySignal;

    /// <summary>A new root object in the given scene.</summary>
    public GameObject(string name, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        scene.AddRoot(this);
    }

    /// <summary>A new object under the given parent, in the parent's scene.</summary>
    public GameObject(string name, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Name = name;
        Scene = parent.GameObject.Scene;
        Transform = new Transform(this);
        Transform.AttachInitial(parent);
        _layer = parent.GameObject._layer;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Scene Scene { get; private set; }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= LayerRegistry.LAYER_COUNT)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are numbered 0 to 31.");
            }
            _layer = value;
        }
    }

    /// <summary>The layer by name; setting an unknown name throws.</summary>
    public string LayerName
    {
        get => Scene.Manager.Layers.LayerToName(_layer);
        set
        {
            var layer = Scene.Manager.Layers.NameToLayer(value);
            if (layer < 0)
            {
                throw new ArgumentException($"Unknown layer \"{value}\".", nameof(value));
            }
            _layer = layer;
        }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when this object is destroyed: pass it to waits that must end with the object.</summary>
    public CancellationToken DestroyCancellationToken => _destroySignal.Token(IsDestroyed);

    public IReadOnlyList<Component> Components => _components;

    internal ObjectWorld World => Scene.Manager.World;

    /// <summary>In a loaded scene and not inside a template that is still being built.</summary>
    internal bool IsLive
    {
        get
        {
            if (!Scene.IsLoaded || IsDestroyed)
            {
                return false;
            }
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (t.GameObject._constructionDepth > 0)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public GameObject CreateChild(string name) => new(name, Transform);

    /// <summary>
    /// Adds a component. <paramref name="initialize"/> runs before the component's first callback, so it can take the
    /// settings that a scene would give it. On a live active object the component wakes at once.
    /// </summary>
    public T AddComponent<T>(Action<T>? initialize = null) where T : Component, new()
    {
        var component = new T();
        AddPrepared(component, initialize == null ? null : c => initialize((T)c));
        return component;
    }

    public Component AddComponent(Type componentType)
    {
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
        {
            throw new ArgumentException($"{componentType.Name} is not a concrete component type.", nameof(componentType));
        }
        var component = (Component)Activator.CreateInstance(componentType)!;
        AddPrepared(component, null);
        return component;
    }

    private void AddPrepared(Component component, Action<Component>? initialize)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object \"{Name}\".");
        }
        component.Attach(this);
        _components.Add(component);
        initialize?.Invoke(component);
        if (IsLive && ActiveInHierarchy)
        {
            World.Wake(component);
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Adds every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first T on this object or a descendant, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!includeInactive && !child._activeSelf)
            {
                continue;
            }
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (includeInactive || child._activeSelf)
            {
                child.GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        var wasRunning = IsRunningInHierarchy;
        _activeSelf = active;
        RunningInHierarchyChanged(wasRunning);
    }

    /// <summary>Live and active in its hierarchy: its enabled components get callbacks.</summary>
    internal bool IsRunningInHierarchy => IsLive && ActiveInHierarchy;

    internal void RunningInHierarchyChanged(bool wasRunning)
    {
        var now = IsRunningInHierarchy;
        if (now && !wasRunning)
        {
            World.ActivateTree(this);
        }
        else if (!now && wasRunning)
        {
            World.DeactivateTree(this);
        }
    }

    /// <summary>Destroys this object and its children at the end of the current loop phase.</summary>
    public void Destroy() => World.QueueDestroy(this);

    /// <summary>Destroys this object and its children now: disable and destroy callbacks run before this returns.</summary>
    public void DestroyImmediate() => World.DestroyNow(this);

    /// <summary>Destroys an object at the end of the current loop phase; null and destroyed objects are ignored.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject != null && !gameObject.IsDestroyed)
        {
            gameObject.Destroy();
        }
    }

    /// <summary>Keeps this object (moved to the root of the persistent scene) when other scenes load and unload.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent != null)
        {
            Transform.SetParent(null);
        }
        var persistent = Scene.Manager.PersistentScene;
        if (Scene != persistent)
        {
            Scene.RemoveRoot(this);
            MoveToScene(persistent);
            persistent.AddRoot(this);
        }
    }

    /// <summary>Makes the template's object under <paramref name="parent"/> and brings it to life when it is finished.</summary>
    public static GameObject Instantiate(GameObjectTemplate template, Transform parent) =>
        Instantiate(template, parent, null);

    /// <summary>Makes the template's object at the root of <paramref name="scene"/>.</summary>
    public static GameObject Instantiate(GameObjectTemplate template, Scene scene) =>
        Instantiate(template, scene, null);

    /// <summary>Builds an object from a factory under <paramref name="parent"/>, like a template.</summary>
    public static GameObject Instantiate(string name, Action<GameObject> build, Transform parent) =>
        Instantiate(new GameObjectTemplate(name, build), parent, null);

    internal static GameObject Instantiate(GameObjectTemplate template, Transform parent, Action<GameObject>? beforeWake) =>
        Construct(new GameObject(template.Name, parent), template, beforeWake);

    internal static GameObject Instantiate(GameObjectTemplate template, Scene scene, Action<GameObject>? beforeWake) =>
        Construct(new GameObject(template.Name, scene), template, beforeWake);

    private static GameObject Construct(GameObject gameObject, GameObjectTemplate template, Action<GameObject>? beforeWake)
    {
        gameObject._constructionDepth++;
        try
        {
            template.Build(gameObject);
            beforeWake?.Invoke(gameObject);
        }
        catch
        {
            gameObject._constructionDepth--;
            gameObject.World.DestroyNow(gameObject);
            throw;
        }
        gameObject._constructionDepth--;
        if (gameObject.IsLive && gameObject.ActiveInHierarchy)
        {
            gameObject.World.ActivateTree(gameObject);
        }
        return gameObject;
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.MoveToScene(scene);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        _destroySignal.Fire();
    }

    public override string ToString() => Name;
}
