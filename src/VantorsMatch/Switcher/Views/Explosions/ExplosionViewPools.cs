using Host.Objects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>The pools of the explosion views; none exist yet, so prewarming them takes no frame.</summary>
public sealed class ExplosionViewPools : Component
{
    /// <summary>Starts filling the pools, one per frame.</summary>
    public void PrewarmPools()
    {
    }
}
