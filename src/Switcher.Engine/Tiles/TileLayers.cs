namespace Switcher.Engine.Tiles;

public static class TileLayers
{
    public static readonly TileLayer[] LAYERS = { TileLayer.Bottom, TileLayer.Matchables, TileLayer.OverMatchables };

    private static readonly TileLayer[] Reversed = { TileLayer.OverMatchables, TileLayer.Matchables, TileLayer.Bottom };

    public const int NumberOfLayers = 3;

    /// <summary>Bottom to OverMatchables. The array is shared: callers must not change it.</summary>
    public static IReadOnlyList<TileLayer> Values() => LAYERS;

    /// <summary>OverMatchables to Bottom. The array is shared: callers must not change it.</summary>
    public static IReadOnlyList<TileLayer> ReverseValues() => Reversed;

    public static int Index(TileLayer layer) => (int)layer;
}
