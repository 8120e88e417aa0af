using Host.Objects;

namespace VantorsMatch.Ui.Common.Pools;

/// <summary>
/// Sits on a pooled object and hands it back to the pool that made it; derived releasers decide on their own when
/// (at the end of a particle system, after a time).
/// </summary>
public class PooledObjectReleaserBase : Component
{
    /// <summary>Set by the pool when it creates the instance.</summary>
    public Action<Component>? OnRelease { get; set; }

    /// <summary>Returns this object to its pool; nothing when no pool bound itself.</summary>
    public void Release() => OnRelease?.Invoke(this);
}
