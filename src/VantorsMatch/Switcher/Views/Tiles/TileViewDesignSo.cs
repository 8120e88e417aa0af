using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// The tile views' design data as read from the shipped files: each template's authored settings by name (with the key
/// of the template drawn by code they go on), the
/// mapping rows of the pools (templates named by key), the tile-to-effect table and the board's own pooled effects.
/// The templates themselves are drawn by code when a board is built.
/// </summary>
public sealed class TileViewDesignSo
{
    public Dictionary<string, TileViewSettings> Templates { get; set; } = new(StringComparer.Ordinal);

    public List<TileViewMappingRow> TileViews { get; set; } = new();

    public SwitcherTileTypeToEffectTypeMapperSo EffectTable { get; set; } = new();

    /// <summary>The board's effects; read from their own file.</summary>
    public EffectsMappingSo BoardEffects { get; set; } = new();

    /// <summary>The explosion views' design, read beside the tile views' files (the board's effects draw from it).</summary>
    public Explosions.ExplosionViewsDesignSo Explosions { get; set; } = new();

    /// <summary>The pools' rows over templates drawn with <paramref name="looks"/> (one board's materials).</summary>
    public TileViewMappingSo CreateMapping(TileLooks looks)
    {
        var built = new Dictionary<string, Host.Objects.GameObjectTemplate>(StringComparer.Ordinal);
        var rows = new List<TileViewMapping>(TileViews.Count);
        foreach (var row in TileViews)
        {
            if (!built.TryGetValue(row.TileView, out var template))
            {
                var settings = Templates[row.TileView];
                template = TileViewTemplates.Create(settings.View, settings, looks);
                built[row.TileView] = template;
            }
            rows.Add(new TileViewMapping { Name = row.Name, Type = row.Type, TileView = template, PoolSize = row.PoolSize, Prewarm = row.Prewarm });
        }
        return new TileViewMappingSo(rows);
    }
}
