namespace Host.Objects;

/// <summary>
/// A recipe for an object tree: instantiating it makes a fresh object, lets <see cref="Build"/> add components and
/// children to it, and only then brings the whole tree to life, so callbacks see a finished object.
/// </summary>
public sealed class GameObjectTemplate
{
    public GameObjectTemplate(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        Build = build;
    }

    public string Name { get; }

    public Action<GameObject> Build { get; }
}
