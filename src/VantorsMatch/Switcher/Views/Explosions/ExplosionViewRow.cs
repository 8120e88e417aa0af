namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>One row of the explosion views' design: a view type and how many of it are made ahead of play.</summary>
public sealed class ExplosionViewRow
{
    public ExplosionViewType Type { get; set; }

    public int PoolSize { get; set; }
}
