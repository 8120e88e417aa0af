using System.ComponentModel;
using System.Runtime.Serialization;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Levels;

/// <summary>
/// One level as its file holds it: the root record of a level text. Lists the text lacks stay absent (not empty);
/// the board keeps its own copy of the level it loaded.
/// </summary>
public sealed class LevelData : IEquatable<LevelData>
{
    private List<int>? _colors;

    /// <summary>The reader's constructor: empty lists, difficulty Regular, everything else zero or absent.</summary>
    public LevelData()
    {
    }

    /// <summary>An empty level of the size: zero-valued cells and three layers of empty entries.</summary>
    public LevelData(Point gridSize)
    {
        GridSize = gridSize;
        int count = gridSize.x * gridSize.y;
        Cells = new List<LevelCellData>(count);
        for (int i = 0; i < count; i++)
        {
            Cells.Add(new LevelCellData());
        }

        TileLayers = NewLayers(count);
    }

    /// <summary>An independent copy, except that the tile-group records are shared.</summary>
    public LevelData(LevelData other)
    {
        GridSize = other.GridSize;
        Moves = other.Moves;
        Seed = other.Seed;
        TutorialId = other.TutorialId;
        SwitcherLevelDifficulty = other.SwitcherLevelDifficulty;
        MetaData = other.MetaData is null ? null : new LevelMetaData(other.MetaData);
        SpawnerSettings = other.SpawnerSettings?.ConvertAll(settings => new SpawnerSettings(settings));
        Cells = other.Cells?.ConvertAll(cell => new LevelCellData(cell));
        Objectives = other.Objectives?.ConvertAll(objective => new LevelObjectiveData(objective));
        if (other.TileLayers is { } layers)
        {
            TileLayers = new LevelTileData?[layers.Length][];
            for (int row = 0; row < layers.Length; row++)
            {
                TileLayers[row] = layers[row] is { } entries
                    ? Array.ConvertAll(entries, tile => tile is null ? null : new LevelTileData(tile))
                    : null!;
            }
        }

        TileGroups = other.TileGroups is null ? null : new List<LevelTileGroupData>(other.TileGroups);
        TileSpawnerSpawnRates = other.TileSpawnerSpawnRates?.ConvertAll(rates => new TileSpawnerSpawnRates(rates));
        TileGeneratorSpawnDatas = other.TileGeneratorSpawnDatas?.ConvertAll(data => new TileGeneratorSpawnData(data))
            ?? new List<TileGeneratorSpawnData>();
    }

    /// <summary>Rows of <see cref="TileLayers"/>: one per tile layer, Bottom first.</summary>
    public static int TileLayerCount => Tiles.TileLayers.NumberOfLayers;

    /// <summary>What spawner cells may spawn; its colour-tile entries are the level's colours.</summary>
    public List<SpawnerSettings>? SpawnerSettings { get; set; } = new();

    public LevelMetaData? MetaData { get; set; }

    /// <summary>Width (x) and height (y) in cells.</summary>
    public Point GridSize { get; set; }

    /// <summary>Row by row from the top: the cell at (x, y) is entry y × width + x.</summary>
    public List<LevelCellData>? Cells { get; set; }

    public List<LevelObjectiveData>? Objectives { get; set; }

    /// <summary>Row k is tile layer k; entry i is the tile of cell i, or none.</summary>
    public LevelTileData?[][]? TileLayers { get; set; }

    [DefaultValue(SwitcherLevelDifficulty.Regular)]
    public SwitcherLevelDifficulty SwitcherLevelDifficulty { get; set; } = SwitcherLevelDifficulty.Regular;

    public int Moves { get; set; }

    /// <summary>An optional fixed seed of the spawner stream.</summary>
    public SeedData Seed { get; set; }

    public List<LevelTileGroupData>? TileGroups { get; set; } = new();

    /// <summary>The board tutorial the level starts, or none.</summary>
    public string? TutorialId { get; set; }

    public List<TileSpawnerSpawnRates>? TileSpawnerSpawnRates { get; set; } = new();

    public List<TileGeneratorSpawnData>? TileGeneratorSpawnDatas { get; set; } = new();

    /// <summary>
    /// The colours of the colour-tile spawn entries in list order, repeats kept. Computed on first use and then kept,
    /// so later changes to the spawn table do not change it.
    /// </summary>
    [IgnoreDataMember]
    public IReadOnlyList<int> Colors => _colors ??= ComputeColors();

    [IgnoreDataMember]
    public int Width => GridSize.x;

    [IgnoreDataMember]
    public int Height => GridSize.y;

    /// <summary>Every archetype of the tile layers, the spawn table and the objectives.</summary>
    public HashSet<TileArchetypeType> GetDistinctTileArchetypes()
    {
        var archetypes = new HashSet<TileArchetypeType>();
        foreach (var (archetype, _) in GetDistinctTileArchetypesAndColor())
        {
            archetypes.Add(archetype);
        }

        return archetypes;
    }

    /// <summary>Every (archetype, colour) pair of the tile layers, the spawn table and the objectives.</summary>
    public HashSet<(TileArchetypeType Archetype, int Color)> GetDistinctTileArchetypesAndColor()
    {
        var pairs = new HashSet<(TileArchetypeType, int)>();
        if (TileLayers is not null)
        {
            foreach (var row in TileLayers)
            {
                foreach (var tile in row ?? Array.Empty<LevelTileData?>())
                {
                    if (tile is not null)
                    {
                        pairs.Add((tile.Archetype, tile.Color));
                    }
                }
            }
        }

        if (SpawnerSettings is not null)
        {
            foreach (var settings in SpawnerSettings)
            {
                if (settings.TileData is { } tile)
                {
                    pairs.Add((tile.Archetype, tile.Color));
                }
            }
        }

        if (Objectives is not null)
        {
            foreach (var objective in Objectives)
            {
                pairs.Add((objective.ArchetypeType, objective.Color));
            }
        }

        return pairs;
    }

    public TileSpawnerSpawnRates? GetTileSpawnerSpawnRates(TileArchetypeType spawnerType)
    {
        if (TileSpawnerSpawnRates is not null)
        {
            foreach (var rates in TileSpawnerSpawnRates)
            {
                if (rates.SpawnerType == spawnerType)
                {
                    return rates;
                }
            }
        }

        return null;
    }

    public TileGeneratorSpawnData? GetTileGeneratorSpawnData(TileArchetypeType spawnerType)
    {
        if (TileGeneratorSpawnDatas is not null)
        {
            foreach (var data in TileGeneratorSpawnDatas)
            {
                if (data.SpawnerType == spawnerType)
                {
                    return data;
                }
            }
        }

        return null;
    }

    /// <summary>Makes the absent generator lists empty, so the engine can read them without checks.</summary>
    public void EnsureInitialized()
    {
        TileSpawnerSpawnRates ??= new List<TileSpawnerSpawnRates>();
        TileGeneratorSpawnDatas ??= new List<TileGeneratorSpawnData>();
    }

    public void SetTileData(int layer, Point point, LevelTileData? tileData)
    {
        var layers = TileLayers ?? throw new InvalidOperationException("The level has no tile layers.");
        layers[layer][point.y * Width + point.x] = tileData;
    }

    /// <summary>Keeps every old cell at its column and row; new cells are passthrough holes holding Void tiles.</summary>
    public void Resize(int width, int height)
    {
        var oldSize = GridSize;
        var oldCells = Cells;
        var oldLayers = TileLayers;
        GridSize = new Point(width, height);
        int count = width * height;
        var cells = new List<LevelCellData>(count);
        var layers = NewLayers(count);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int index = y * width + x;
                if (x < oldSize.x && y < oldSize.y)
                {
                    int oldIndex = y * oldSize.x + x;
                    cells.Add(oldCells is not null && oldIndex < oldCells.Count ? oldCells[oldIndex] : LevelCellData.DEFAULT_HOLE);
                    for (int row = 0; row < TileLayerCount; row++)
                    {
                        var oldRow = oldLayers is not null && row < oldLayers.Length ? oldLayers[row] : null;
                        layers[row][index] = oldRow is not null && oldIndex < oldRow.Length ? oldRow[oldIndex] : LevelTileData.EmptyTile;
                    }
                }
                else
                {
                    cells.Add(LevelCellData.DEFAULT_HOLE);
                    for (int row = 0; row < TileLayerCount; row++)
                    {
                        layers[row][index] = LevelTileData.EmptyTile;
                    }
                }
            }
        }

        Cells = cells;
        TileLayers = layers;
    }

    public void GrowToSize(int width, int height) => Resize(width, height);

    /// <summary>Cuts off the right columns and bottom rows that hold only holes; a level of holes becomes 1 × 1.</summary>
    public void ShrinkToFit()
    {
        int maxX = 0;
        int maxY = 0;
        if (Cells is not null)
        {
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    int index = y * Width + x;
                    if (index < Cells.Count && !Cells[index].IsHole)
                    {
                        maxX = Math.Max(maxX, x);
                        maxY = Math.Max(maxY, y);
                    }
                }
            }
        }

        Resize(maxX + 1, maxY + 1);
    }

    /// <summary>Drops generator settings whose generator appears nowhere in the level. Every tile-layer entry must be present.</summary>
    public void Clean()
    {
        var inLayers = new HashSet<TileArchetypeType>();
        if (TileLayers is not null)
        {
            foreach (var row in TileLayers)
            {
                foreach (var tile in row)
                {
                    inLayers.Add((tile ?? throw new InvalidOperationException("Clean needs every tile-layer entry.")).Archetype);
                }
            }
        }

        var inSpawnTable = new HashSet<TileArchetypeType>();
        if (SpawnerSettings is not null)
        {
            foreach (var settings in SpawnerSettings)
            {
                if (settings.TileData is { } tile)
                {
                    inSpawnTable.Add(tile.Archetype);
                }
            }
        }

        if (TileGeneratorSpawnDatas is { } spawnDatas)
        {
            for (int i = spawnDatas.Count - 1; i >= 0; i--)
            {
                if (!inLayers.Contains(spawnDatas[i].SpawnerType))
                {
                    spawnDatas.RemoveAt(i);
                }
            }
        }

        if (TileSpawnerSpawnRates is { } spawnRates)
        {
            for (int i = spawnRates.Count - 1; i >= 0; i--)
            {
                var type = spawnRates[i].SpawnerType;
                if (!inLayers.Contains(type) && !inSpawnTable.Contains(type))
                {
                    spawnRates.RemoveAt(i);
                }
            }
        }
    }

    public bool Equals(LevelData? other) =>
        other is not null
        && LevelDataEquality.ListEquals(Cells, other.Cells)
        && LevelDataEquality.ListEquals(Objectives, other.Objectives)
        && LevelDataEquality.LayersEqual(TileLayers, other.TileLayers)
        && LevelDataEquality.ListEquals(TileGroups, other.TileGroups)
        && LevelDataEquality.ListEquals(SpawnerSettings, other.SpawnerSettings)
        && LevelDataEquality.ListEquals(TileSpawnerSpawnRates, other.TileSpawnerSpawnRates)
        && LevelDataEquality.ListEquals(TileGeneratorSpawnDatas, other.TileGeneratorSpawnDatas)
        && Seed.Equals(other.Seed)
        && MetaData == other.MetaData
        && SwitcherLevelDifficulty == other.SwitcherLevelDifficulty
        && GridSize == other.GridSize
        && Moves == other.Moves
        && TutorialId == other.TutorialId;

    public override bool Equals(object? obj) => obj is LevelData other && Equals(other);

    public override int GetHashCode()
    {
        var hash = default(HashCode);
        hash.Add(LevelDataEquality.ListHash(Cells));
        hash.Add(LevelDataEquality.ListHash(Objectives));
        hash.Add(LevelDataEquality.LayersHash(TileLayers));
        hash.Add(LevelDataEquality.ListHash(TileGroups));
        hash.Add(LevelDataEquality.ListHash(SpawnerSettings));
        hash.Add(LevelDataEquality.ListHash(TileSpawnerSpawnRates));
        hash.Add(LevelDataEquality.ListHash(TileGeneratorSpawnDatas));
        hash.Add(Seed);
        hash.Add(MetaData);
        hash.Add(SwitcherLevelDifficulty);
        hash.Add(GridSize);
        hash.Add(Moves);
        hash.Add(TutorialId);
        return hash.ToHashCode();
    }

    private static LevelTileData?[][] NewLayers(int cellCount)
    {
        var layers = new LevelTileData?[TileLayerCount][];
        for (int row = 0; row < layers.Length; row++)
        {
            layers[row] = new LevelTileData?[cellCount];
        }

        return layers;
    }

    private List<int> ComputeColors()
    {
        var colors = new List<int>();
        if (SpawnerSettings is not null)
        {
            foreach (var settings in SpawnerSettings)
            {
                if (settings.TileData is { Archetype: TileArchetypeType.ColorTile } tile)
                {
                    colors.Add(tile.Color);
                }
            }
        }

        return colors;
    }
}
