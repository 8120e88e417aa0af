using Host.Objects;

namespace Host.Scenes;

/// <summary>A loaded (or loading) set of root objects, known by the key it was loaded by.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(SceneManager manager, string name, int handle, bool isPersistent)
    {
        Manager = manager;
        Name = name;
        Handle = handle;
        IsPersistent = isPersistent;
    }

    /// <summary>The key the scene was loaded by, such as "Scenes/Hub".</summary>
    public string Name { get; }

    /// <summary>Tells apart two loads of the same key.</summary>
    public int Handle { get; }

    /// <summary>True from activation until the scene is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene of objects kept across scene loads.</summary>
    public bool IsPersistent { get; }

    public int RootCount => _roots.Count;

    /// <summary>The root objects in their order; the list is live, copy it before changing the scene.</summary>
    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>The scene manager (and through it the loop) this scene belongs to.</summary>
    public SceneManager Manager { get; }

    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(_roots);

    public GameObject CreateGameObject(string name) => new(name, this);

    /// <summary>The first component of the type on the scene's objects, root by root, inactive ones included; null when none has one.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var component = root.GetComponentInChildren<T>(includeInactive: true);
            if (component != null)
            {
                return component;
            }
        }
        return null;
    }

    public GameObject Instantiate(GameObjectTemplate template) => GameObject.Instantiate(template, this);

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index) => Transform.Move(_roots, gameObject, index);

    public override string ToString() => Name;
}
