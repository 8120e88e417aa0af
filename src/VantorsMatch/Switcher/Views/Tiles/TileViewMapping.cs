using Host.Objects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>One look's pool: its template, how many views to keep ready, and whether the level start fills it.</summary>
public sealed class TileViewMapping
{
    public string Name { get; set; } = string.Empty;

    public TileViewType Type { get; set; }

    /// <summary>A template whose object carries one <see cref="BaseTileView"/>.</summary>
    public GameObjectTemplate? TileView { get; set; }

    /// <summary>The pool's default capacity and the prewarm count.</summary>
    public int PoolSize { get; set; } = 10;

    public bool Prewarm { get; set; }
}
