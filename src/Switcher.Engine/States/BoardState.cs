using SharedModel.Grid;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Gravity;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.States;

/// <summary>
/// Everything that changes while a level is played: the grid, three tile layers, the clock, the moves, the seeds,
/// the freeze and pause maps and the counters the end of a level reports. Per-cell arrays are indexed y × width + x.
/// </summary>
public sealed partial class BoardState
{
    public static readonly int NumberOfRewardTypes = Enum.GetValues<RewardType>().Length;

    private const string OVERWRITE_MESSAGE = "Overwriting a tile with another tile should not happen";

    private PointPair _boundingRect;

    public BoardState(Point size)
    {
        if (size.x < 0 || size.y < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "A board cannot have a negative size.");
        }

        Size = size;
        int cellCount = size.x * size.y;
        Tiles = new Tile?[TileLayers.NumberOfLayers][];
        for (int layer = 0; layer < TileLayers.NumberOfLayers; layer++)
        {
            Tiles[layer] = new Tile?[cellCount];
        }

        Cells = new Cell[cellCount];
        for (int i = 0; i < cellCount; i++)
        {
            Cells[i] = new Cell(new Levels.CellSpawner());
        }

        FrozenCoordTimestamps = new int[cellCount];
        PausedCoords = new int[cellCount];
        RewardsCollected = new int[NumberOfRewardTypes];
        DestroyedTiles = new List<Tile>();
        SpecialsCombined = new Dictionary<ComboType, int>();
        TileGroups = Array.Empty<TileGroup>();
        GravitySlideMap = new GravitySlideMap();
        PreGameData = PreGameData.NONE;
        BoardStablePhase = BoardStablePhase.Playing;
    }

    /// <summary>
    /// A deep copy for trial evaluations: nothing done to the copy reaches this state. Only the tiles in
    /// <see cref="DestroyedTiles"/> are shared.
    /// </summary>
    public BoardState(BoardState other)
    {
        Size = other.Size;
        Tiles = new Tile?[TileLayers.NumberOfLayers][];
        for (int layer = 0; layer < TileLayers.NumberOfLayers; layer++)
        {
            var source = other.Tiles[layer];
            var copy = new Tile?[source.Length];
            for (int i = 0; i < source.Length; i++)
            {
                var tile = source[i];
                copy[i] = tile is null ? null : new Tile(tile);
            }

            Tiles[layer] = copy;
        }

        Cells = new Cell[other.Cells.Length];
        for (int i = 0; i < Cells.Length; i++)
        {
            var cell = other.Cells[i];
            cell.cellSpawner = new Levels.CellSpawner(cell.cellSpawner);
            Cells[i] = cell;
        }

        TileGroups = new TileGroup[other.TileGroups.Length];
        for (int i = 0; i < TileGroups.Length; i++)
        {
            TileGroups[i] = new TileGroup(other.TileGroups[i]);
        }

        FrozenCoordTimestamps = (int[])other.FrozenCoordTimestamps.Clone();
        PausedCoords = (int[])other.PausedCoords.Clone();
        RewardsCollected = (int[])other.RewardsCollected.Clone();
        DestroyedTiles = new List<Tile>(other.DestroyedTiles);
        SpecialsCombined = new Dictionary<ComboType, int>(other.SpecialsCombined);
        GravitySlideMap = new GravitySlideMap(other.GravitySlideMap);
        PreGameData = other.PreGameData;
        Timestamp = other.Timestamp;
        CheckForMatches = other.CheckForMatches;
        DidChangesLastTick = other.DidChangesLastTick;
        MovesLeft = other.MovesLeft;
        MovesLeftOnFinish = other.MovesLeftOnFinish;
        RandomSeed = other.RandomSeed;
        SpawnerRandomProviderSeed = other.SpawnerRandomProviderSeed;
        EgpsUsed = other.EgpsUsed;
        AdEgpsUsed = other.AdEgpsUsed;
        BoardStablePhase = other.BoardStablePhase;
        WinRewardsCompleted = other.WinRewardsCompleted;
        MatchesSinceBoardStable = other.MatchesSinceBoardStable;
        StartingLuck = other.StartingLuck;
        LuckDecreasePerMatch = other.LuckDecreasePerMatch;
        AverageMatchesPerMove = other.AverageMatchesPerMove;
        NumberOfAutoShuffles = other.NumberOfAutoShuffles;
        _boundingRect = other._boundingRect;
    }

    /// <summary>Width (x) and height (y) in cells.</summary>
    public Point Size { get; }

    /// <summary>One array per layer, width × height long; empty slots hold none.</summary>
    public Tile?[][] Tiles { get; }

    public Tile?[] TilesBottomLayer => Tiles[(int)TileLayer.Bottom];

    public Tile?[] TilesMatchablesLayer => Tiles[(int)TileLayer.Matchables];

    public Tile?[] TilesOverMatchablesLayer => Tiles[(int)TileLayer.OverMatchables];

    public Cell[] Cells { get; }

    /// <summary>The board clock: 0 at load, one more for every tick in which something changed.</summary>
    public int Timestamp { get; set; }

    /// <summary>Set by every change that can make a new match; the match system looks only while it is set.</summary>
    public bool CheckForMatches { get; set; }

    public bool DidChangesLastTick { get; set; }

    public int MovesLeft { get; set; }

    public int MovesLeftOnFinish { get; set; }

    /// <summary>Indexed by group id; filled by the level loader.</summary>
    public TileGroup[] TileGroups { get; set; }

    public int RandomSeed { get; set; }

    public int SpawnerRandomProviderSeed { get; set; }

    public PreGameData PreGameData { get; set; }

    /// <summary>Per cell, the tick until which it is frozen; 0 when not frozen.</summary>
    public int[] FrozenCoordTimestamps { get; }

    /// <summary>Per cell, 1 while paused, else 0.</summary>
    public int[] PausedCoords { get; }

    public int EgpsUsed { get; set; }

    public int AdEgpsUsed { get; set; }

    /// <summary>Collected on the board, one count per reward type.</summary>
    public int[] RewardsCollected { get; }

    public BoardStablePhase BoardStablePhase { get; set; }

    public bool WinRewardsCompleted { get; set; }

    /// <summary>Tiles removed since the last changed tick, in order of removal; emptied by the tick loop.</summary>
    public List<Tile> DestroyedTiles { get; }

    public int MatchesSinceBoardStable { get; set; }

    public int StartingLuck { get; set; }

    public int LuckDecreasePerMatch { get; set; }

    public float AverageMatchesPerMove { get; set; }

    public int NumberOfAutoShuffles { get; set; }

    public Dictionary<ComboType, int> SpecialsCombined { get; }

    public GravitySlideMap GravitySlideMap { get; set; }

    public int Width => Size.x;

    public int Height => Size.y;

    public int GetIndex(Point coord) => coord.y * Size.x + coord.x;

    public bool IsCoordValid(Point coord) => coord.x >= 0 && coord.x < Size.x && coord.y >= 0 && coord.y < Size.y;

    /// <summary>None when the slot is empty or the coordinate is off the grid.</summary>
    public Tile? GetTile(Point coord, TileLayer layer) => IsCoordValid(coord) ? Tiles[(int)layer][GetIndex(coord)] : null;

    /// <summary>The coordinate must be on the grid.</summary>
    public Cell GetCell(Point coord) => Cells[CheckedIndex(coord)];

    /// <summary>The tile of the highest layer that holds one: covers first, floors last.</summary>
    public Tile? GetTopMostTile(Point coord)
    {
        if (!IsCoordValid(coord))
        {
            return null;
        }

        int index = GetIndex(coord);
        return TilesOverMatchablesLayer[index] ?? TilesMatchablesLayer[index] ?? TilesBottomLayer[index];
    }

    /// <summary>Searches Bottom, then Matchables, then OverMatchables, each in index order.</summary>
    public Tile? GetTileById(int id)
    {
        for (int layer = 0; layer < TileLayers.NumberOfLayers; layer++)
        {
            var tile = FindById(Tiles[layer], id);
            if (tile is not null)
            {
                return tile;
            }
        }

        return null;
    }

    public Tile? GetTileById(int id, TileLayer layer) => FindById(Tiles[(int)layer], id);

    /// <summary>Puts a tile into an empty slot (and moves its Coord there), or empties the slot with none.</summary>
    public void SetTileAt(Point coord, Tile? tile, TileLayer layer)
    {
        int index = CheckedIndex(coord);
        var slots = Tiles[(int)layer];
        if (tile is not null)
        {
            if (slots[index] is not null)
            {
                throw new InvalidOperationException(OVERWRITE_MESSAGE);
            }

            tile.Coord = coord;
        }

        slots[index] = tile;
    }

    /// <summary>Exchanges the matchables of two cells (either may be empty); each tile's Coord follows it.</summary>
    public void SwapTiles(Point a, Point b, bool checkForMatchesAfter)
    {
        int indexA = CheckedIndex(a);
        int indexB = CheckedIndex(b);
        var slots = TilesMatchablesLayer;
        var tileA = slots[indexA];
        var tileB = slots[indexB];
        slots[indexA] = tileB;
        slots[indexB] = tileA;
        if (tileA is not null)
        {
            tileA.Coord = b;
        }

        if (tileB is not null)
        {
            tileB.Coord = a;
        }

        CheckForMatches = checkForMatchesAfter;
    }

    /// <summary>A matchable that no cover hides and that goes off when clicked.</summary>
    public bool IsClickValid(Point coord)
    {
        var tile = GetTile(coord, TileLayer.Matchables);
        return tile is not null && GetTile(coord, TileLayer.OverMatchables) is null && tile.Props.ClickToDestroy;
    }

    /// <summary>The neighbour one step along the direction; answers whether it is on the grid.</summary>
    public bool GetNeighborCoord(Point coord, GravityDir dir, out Point neighbor)
    {
        neighbor = coord + GravityUtils.GetCoordDir(dir);
        return IsCoordValid(neighbor);
    }

    public bool IsCoordFrozen(Point coord) => Timestamp < FrozenCoordTimestamps[CheckedIndex(coord)];

    public bool IsCoordPaused(Point coord) => PausedCoords[CheckedIndex(coord)] > 0;

    /// <summary>
    /// The smallest rectangle holding every cell that is not a hole, {A = (min x, min y), B = (max x, max y)}; computed
    /// on first use and kept.
    /// </summary>
    public PointPair GetBoundingRect()
    {
        if (_boundingRect.B == Point.zero)
        {
            var min = Size;
            var max = Point.zero;
            for (int y = 0; y < Size.y; y++)
            {
                for (int x = 0; x < Size.x; x++)
                {
                    if (Cells[y * Size.x + x].hole)
                    {
                        continue;
                    }

                    min = new Point(Math.Min(min.x, x), Math.Min(min.y, y));
                    max = new Point(Math.Max(max.x, x), Math.Max(max.y, y));
                }
            }

            _boundingRect = new PointPair(min, max);
        }

        return _boundingRect;
    }

    /// <summary>Counts one more of a combination.</summary>
    public void SpecialCombined(ComboType comboType)
    {
        SpecialsCombined.TryGetValue(comboType, out int count);
        SpecialsCombined[comboType] = count + 1;
    }

    internal int CheckedIndex(Point coord)
    {
        if (!IsCoordValid(coord))
        {
            throw new ArgumentOutOfRangeException(nameof(coord), coord, "The coordinate is off the board.");
        }

        return GetIndex(coord);
    }

    private static Tile? FindById(Tile?[] slots, int id)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var tile = slots[i];
            if (tile is not null && tile.Id == id)
            {
                return tile;
            }
        }

        return null;
    }
}
