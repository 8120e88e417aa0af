using Host.Objects;
using Host.Scenes;

namespace Host.Container;

/// <summary>Resolves what a scope and its parents registered, and injects objects made outside the container.</summary>
public interface IObjectResolver : IDisposable
{
    /// <summary>The resolver of the parent scope, or null for a root.</summary>
    IObjectResolver? Parent { get; }

    object Resolve(Type type);

    T Resolve<T>() where T : notnull;

    bool TryResolve<T>(out T instance) where T : notnull;

    bool TryResolve(Type type, out object? instance);

    /// <summary>Calls the object's <c>Construct</c> methods with resolved arguments.</summary>
    void Inject(object instance);

    /// <summary>Injects every component of the object and its descendants.</summary>
    void InjectGameObject(GameObject gameObject);

    /// <summary>Instantiates a template under a parent, injecting its components before any of them wakes.</summary>
    GameObject Instantiate(GameObjectTemplate template, Transform parent);

    GameObject Instantiate(GameObjectTemplate template, Scene scene);

    /// <summary>A child scope with extra registrations; its entry points are not run (use a <see cref="LifetimeScope"/>).</summary>
    IObjectResolver CreateScope(Action<ContainerBuilder>? installation = null);
}
