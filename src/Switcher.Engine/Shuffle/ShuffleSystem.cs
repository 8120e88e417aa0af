using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Gravity;
using Switcher.Engine.Matches;
using Switcher.Engine.Objectives;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Shuffle;

/// <summary>
/// Reshuffles the board when no move is left, and runs the shuffle booster: random exchanges of shufflable tiles until
/// the board has a move, then every moved tile glides from its old cell to its new one.
/// </summary>
public sealed class ShuffleSystem : BaseSystem
{
    /// <summary>Retries of one shuffle after its first attempt.</summary>
    public const int MAX_SHUFFLE_TRIES = 100;

    private readonly ILevelCompleteService _levelCompleteService;
    private readonly Queue<QueuedShuffle> _queuedShuffleTimestamps = new();
    private bool _isShuffling;

    public ShuffleSystem(Board board, ILevelCompleteService levelCompleteService)
        : base(board)
    {
        _levelCompleteService = levelCompleteService;
    }

    /// <summary>True from a shuffle until every moved tile has arrived.</summary>
    public bool IsShuffling => _isShuffling;

    public int QueuedShuffleCount => _queuedShuffleTimestamps.Count;

    internal ILevelCompleteService LevelCompleteService => _levelCompleteService;

    /// <summary>Queues a shuffle to run once the board clock reaches now + delay.</summary>
    public void BoosterToolShuffle(bool allowMatches, int delay) =>
        _queuedShuffleTimestamps.Enqueue(new QueuedShuffle(allowMatches, Board.State.Timestamp + delay));

    /// <summary>A new level starts without the previous board's queued or moving shuffles.</summary>
    public override void OnLevelLoaded()
    {
        _queuedShuffleTimestamps.Clear();
        _isShuffling = false;
    }

    public override bool Tick()
    {
        var state = Board.State;
        if (_queuedShuffleTimestamps.Count > 0)
        {
            // A booster shuffle that waits keeps the board busy, so it cannot settle before the shuffle.
            if (state.Timestamp < _queuedShuffleTimestamps.Peek().Timestamp)
            {
                return true;
            }

            Shuffle(_queuedShuffleTimestamps.Dequeue().AllowMatches);
        }

        return _isShuffling && MoveShufflingTiles(state);
    }

    public override void OnBoardStable(BoardStablePhase boardStablePhase) => ShuffleIfNoPossibleMoves();

    /// <summary>The automatic shuffle of a board on which nothing can be done, with the vertical line blast as last resort.</summary>
    public void ShuffleIfNoPossibleMoves()
    {
        var state = Board.State;
        if (state.HasPossibleSwaps() || _levelCompleteService.AreAllObjectivesCompleted() || state.HasSpecialsThatCanBeClicked())
        {
            return;
        }

        if (!Shuffle(false) && !state.HasSpecialsThatCanBeClicked())
        {
            ReplaceFirstMatchableWithSpecial();
        }
    }

    /// <summary>
    /// One shuffle of up to 101 attempts. Without matches allowed an attempt must leave a move and no match (and
    /// counts as an automatic shuffle); with them, a move or a match. A failed shuffle leaves every tile on its cell.
    /// </summary>
    public bool Shuffle(bool allowMatches)
    {
        var state = Board.State;
        int startTime = state.Timestamp;
        var finder = new MatchFinder(state.Size);
        var tilesAndCandidates = GetShufflableTilesAndTheirAvailableCoords();
        bool accepted = false;
        List<TileSwap> swaps;
        int failedAttempts = 0;
        while (true)
        {
            swaps = state.Shuffle(tilesAndCandidates, Board.Random);
            bool hasMatches = finder.FindMatches(state, false).Count > 0;
            bool hasPossibleSwap = state.FindPossibleSwap(out _, out _);
            if (allowMatches)
            {
                accepted = hasPossibleSwap || hasMatches;
            }
            else
            {
                state.NumberOfAutoShuffles++;
                accepted = hasPossibleSwap && !hasMatches;
            }

            if (accepted)
            {
                break;
            }

            for (int i = 0; i < swaps.Count; i++)
            {
                state.SwapTiles(swaps[i].Target.Coord, swaps[i].Source.Coord, false);
            }

            failedAttempts++;
            if (failedAttempts > MAX_SHUFFLE_TRIES)
            {
                break;
            }
        }

        int endTime = startTime + Board.Config.ShuffleDuration;
        for (int i = 0; i < swaps.Count; i++)
        {
            var (source, target) = swaps[i];
            target.Shuffling = new Shuffling(startTime, endTime, target.Pos);
            source.Shuffling = new Shuffling(startTime, endTime, source.Pos);
        }

        _isShuffling = true;
        Board.Events.OnBoardShuffled?.Invoke();
        return accepted;
    }

    /// <summary>
    /// Every tile that may take part in a shuffle, in row order from the top left, each with the other such tiles it
    /// may trade cells with.
    /// </summary>
    public OrderedDictionary<Tile, List<Tile>> GetShufflableTilesAndTheirAvailableCoords()
    {
        var state = Board.State;
        var valid = new List<Tile>();
        var matchables = state.TilesMatchablesLayer;
        for (int index = 0; index < matchables.Length; index++)
        {
            var tile = matchables[index];
            if (tile is not null && IsTileValidForShuffle(tile, new Point(index % state.Width, index / state.Width)))
            {
                valid.Add(tile);
            }
        }

        var map = new OrderedDictionary<Tile, List<Tile>>(valid.Count);
        for (int i = 0; i < valid.Count; i++)
        {
            var tile = valid[i];
            var candidates = new List<Tile>();
            for (int j = 0; j < valid.Count; j++)
            {
                var other = valid[j];
                if (i != j && !IsCoordUnderRestrictionForTileType(tile, other) && !IsCoordUnderRestrictionForTileType(other, tile))
                {
                    candidates.Add(other);
                }
            }

            map.Add(tile, candidates);
        }

        return map;
    }

    /// <summary>A shufflable tile at rest, with no cover over it.</summary>
    public bool IsTileValidForShuffle(Tile? tile, Point coord) =>
        tile is not null
        && tile.Falling is null
        && tile.Swapping is null
        && tile.Shuffling is null
        && tile.Props.Shufflable
        && Board.State.GetTile(coord, TileLayer.OverMatchables) is null;

    /// <summary>
    /// Whether the tile may not stand on the target's cell: the cell is among the spawn restrictions of the first
    /// generator entry of the tile's kind and colour, or the first spawner above it must not spawn that kind and colour.
    /// </summary>
    public bool IsCoordUnderRestrictionForTileType(Tile tile, Tile target)
    {
        var archetype = Board.ArchetypeReader.GetArchetypeType(tile.Props);
        var cell = target.Coord;
        var generatorData = Board.LevelData.TileGeneratorSpawnDatas;
        if (generatorData is not null)
        {
            for (int i = 0; i < generatorData.Count; i++)
            {
                var entry = generatorData[i];
                if (entry.SpawnedTileType == archetype && entry.SpawnedTileColor == tile.Color)
                {
                    if (entry.SpawnRestrictionCoords is not null && entry.SpawnRestrictionCoords.Contains(cell))
                    {
                        return true;
                    }

                    break;
                }
            }
        }

        var state = Board.State;
        var north = GravityUtils.GetCoordDir(GravityDir.North);
        for (var coord = cell; state.IsCoordValid(coord); coord += north)
        {
            var spawnerCell = state.GetCell(coord);
            if (!spawnerCell.IsSpawner)
            {
                continue;
            }

            var excluded = spawnerCell.cellSpawner.ArchetypesToNotSpawn;
            for (int i = 0; i < excluded.Count; i++)
            {
                if (excluded[i].Archetype == archetype && excluded[i].Color == tile.Color)
                {
                    return true;
                }
            }

            return false;
        }

        return false;
    }

    /// <summary>
    /// The last resort when nothing can be moved: the first uncovered matchable from the top left becomes a vertical
    /// line blast with 1 hit point. Nothing happens on a board without one.
    /// </summary>
    public void ReplaceFirstMatchableWithSpecial()
    {
        var state = Board.State;
        var matchables = state.TilesMatchablesLayer;
        var covers = state.TilesOverMatchablesLayer;
        for (int index = 0; index < matchables.Length; index++)
        {
            if (matchables[index] is { Props.Matchable: true } && covers[index] is null)
            {
                var coord = new Point(index % state.Width, index / state.Width);
                Board.RemoveTile(coord, DamageBase.DEFAULT, false, TileLayer.Matchables, -1);
                Board.CreateTile(coord, TileArchetypeType.VerticalSnake, 1);
                return;
            }
        }
    }

    /// <summary>
    /// Moves every shuffling tile one equal step towards its cell; answers whether any tile moved. Once none is left the
    /// match system is asked to look at the new arrangement.
    /// </summary>
    private bool MoveShufflingTiles(BoardState state)
    {
        bool moved = false;
        var matchables = state.TilesMatchablesLayer;
        for (int i = 0; i < matchables.Length; i++)
        {
            var tile = matchables[i];
            var shuffling = tile?.Shuffling;
            if (shuffling is null)
            {
                continue;
            }

            var target = tile!.Coord * Tile.POSITION_UNITS_PER_CELL;
            // Equal integer steps; the last tick puts the tile exactly on its cell.
            tile.Pos += (target - shuffling.StartPos) / (shuffling.EndTime - shuffling.StartTime);

            if (shuffling.EndTime - state.Timestamp < 1)
            {
                tile.Pos = target;
                tile.Shuffling = null;
            }

            moved = true;
        }

        if (!moved)
        {
            _isShuffling = false;
            state.CheckForMatches = true;
        }

        return moved;
    }

    /// <summary>A booster shuffle waiting for its tick.</summary>
    public sealed class QueuedShuffle
    {
        public QueuedShuffle(bool allowMatches, int timestamp)
        {
            AllowMatches = allowMatches;
            Timestamp = timestamp;
        }

        public bool AllowMatches { get; }

        /// <summary>The board clock at or after which the shuffle runs.</summary>
        public int Timestamp { get; }
    }
}
