using System.Collections.Concurrent;
using System.Reflection;

namespace Host.Objects;

/// <summary>Which per-frame callbacks a component type overrides, found once per type.</summary>
internal readonly struct ComponentCallbacks
{
    // Static because a type's callbacks are a fact of the type, the same for every loop; reflection runs once per type.
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> CACHE = new();

    private ComponentCallbacks(bool update, bool fixedUpdate, bool postFixedUpdate)
    {
        HasUpdate = update;
        HasFixedUpdate = fixedUpdate;
        HasPostFixedUpdate = postFixedUpdate;
    }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasPostFixedUpdate { get; }

    public static ComponentCallbacks For(Type type) => CACHE.GetOrAdd(type, static t => new ComponentCallbacks(
        Overrides(t, "Update"), Overrides(t, "FixedUpdate"), Overrides(t, "PostFixedUpdate")));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
