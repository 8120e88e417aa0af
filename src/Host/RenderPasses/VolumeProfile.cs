/*
 * Holds one volume's components in the order they were added. Add refuses a component when TryGet
 * already finds a match for its type, and VolumeStack calls TryGet on each volume it considers.
 */
namespace Host.RenderPasses;

/// <summary>The components of one volume, at most one of each type.</summary>
public sealed class VolumeProfile
{
    private readonly List<VolumeComponent> _components = new();

    public IReadOnlyList<VolumeComponent> Components => _components;

    public T Add<T>(T component) where T : VolumeComponent
    {
        ArgumentNullException.ThrowIfNull(component);
        if (Has<T>())
        {
            throw new InvalidOperationException($"The profile has a {typeof(T).Name} already.");
        }
        _components.Add(component);
        return component;
    }

    public bool Has<T>() where T : VolumeComponent => TryGet<T>(out _);

    public bool TryGet<T>(out T component) where T : VolumeComponent
    {
        foreach (var candidate in _components)
        {
            // Matches by type test, so a component of a derived type also answers for T; the first
            // added wins.
            if (candidate is T match)
            {
                component = match;
                return true;
            }
        }
        // Null despite the non-nullable type, so callers must check the result first.
        component = null!;
        return false;
    }
}
