using Host.Objects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>One pooled explosion view: its type, the template that carries its view class, and the pool's size.</summary>
public sealed class ExplosionViewMapping
{
    public ExplosionViewType Type { get; set; }

    public GameObjectTemplate View { get; set; } = null!;

    public int PoolSize { get; set; }
}
