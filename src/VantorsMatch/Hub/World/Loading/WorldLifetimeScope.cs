using Host.Container;

namespace VantorsMatch.Hub.World.Loading;

/// <summary>
/// The scope on every world's root. It registers nothing of its own: made through the hub scope, the world becomes
/// a child of it, and the world's components take the hub's services through their construct methods.
/// </summary>
public sealed class WorldLifetimeScope : LifetimeScope
{
    public void Construct(LifetimeScope hubScope)
    {
        if (!IsBuilt && !ReferenceEquals(hubScope, this))
        {
            SetParent(hubScope);
        }
    }
}
