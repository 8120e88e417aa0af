namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>The rows of the tile view pools: one per look, with its template, pool size and prewarm flag.</summary>
public sealed class TileViewMappingSo
{
    public TileViewMappingSo(IReadOnlyList<TileViewMapping> tileViews) => TileViews = tileViews ?? throw new ArgumentNullException(nameof(tileViews));

    public IReadOnlyList<TileViewMapping> TileViews { get; }
}
