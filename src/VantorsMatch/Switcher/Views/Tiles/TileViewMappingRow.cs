namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>One mapping row as the design file writes it: the look, its template's settings by name, the pool's size and the prewarm flag.</summary>
public sealed class TileViewMappingRow
{
    /// <summary>A label for the designers; the game does not read it.</summary>
    public string Name { get; set; } = string.Empty;

    public TileViewType Type { get; set; }

    /// <summary>The name of the template's settings in the same file.</summary>
    public string TileView { get; set; } = string.Empty;

    public int PoolSize { get; set; } = 10;

    public bool Prewarm { get; set; }
}
