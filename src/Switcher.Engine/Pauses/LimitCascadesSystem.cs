using System.Globalization;
using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Pauses;

/// <summary>
/// Its presence switches on the spawner's estimate of the colours a new tile will land next to, so that the spawner
/// can avoid handing out ready-made matches. It also caps a cascade that never ends: when the board has not settled
/// for <see cref="MAX_UNSETTLED_TICKS"/> busy ticks (spawners of one colour match every tile they make), it says so
/// and holds the spawners until the board has settled once.
/// </summary>
public sealed class LimitCascadesSystem : BaseSystem
{
    /// <summary>A minute of motion without a settle; the longest cascades of the shipped levels last about 1,100 ticks.</summary>
    public const int MAX_UNSETTLED_TICKS = 3600;

    /// <summary>One counter per colour name, the uncoloured one included, indexed by colour value.</summary>
    public static readonly int ColorStatCount = Enum.GetValues<SwitcherColor>().Length;

    private readonly ILogger _logger;
    private int _settledAt;
    private bool _isSpawningHeld;

    public LimitCascadesSystem(Board board, ILoggerFactory loggerFactory)
        : base(board)
    {
        _logger = loggerFactory.Create<LimitCascadesSystem>();
    }

    /// <summary>The cascade has reached its cap: spawners wait for the board to settle.</summary>
    public bool IsSpawningHeld => _isSpawningHeld;

    public void Limit()
    {
    }

    /// <summary>Never a change of its own: holding the spawners is what lets the board settle.</summary>
    public override bool Tick()
    {
        var state = Board.State;
        if (!_isSpawningHeld && state.Timestamp - _settledAt >= MAX_UNSETTLED_TICKS)
        {
            _isSpawningHeld = true;
            _logger.Warn(string.Format(
                CultureInfo.InvariantCulture,
                "Level {0}: the board has not settled for {1} ticks; the spawners wait until it does",
                Board.LevelData.MetaData,
                MAX_UNSETTLED_TICKS));
        }

        return false;
    }

    public override void OnLevelLoaded()
    {
        _settledAt = Board.State.Timestamp;
        _isSpawningHeld = false;
    }

    public override void OnBoardStable(BoardStablePhase boardStablePhase)
    {
        _settledAt = Board.State.Timestamp;
        _isSpawningHeld = false;
    }

    /// <summary>For each colour, how many of the matchables that will end up below, left and right of the tile that lands from coord have it.</summary>
    public static int[] GetColorStats(BoardState boardState, Point coord)
    {
        var counts = new int[ColorStatCount];
        GetColorStats(boardState, coord, counts);
        return counts;
    }

    /// <summary>The same counts into a caller's array of <see cref="ColorStatCount"/> entries, which is cleared first.</summary>
    public static void GetColorStats(BoardState boardState, Point coord, int[] counts)
    {
        Array.Clear(counts);
        var landing = GravitySystem.EstimateLandingCoord(boardState, coord);
        Count(EstimateMatchableThatWillFallToCoord(boardState, new Point(landing.x, landing.y + 1)), counts);
        var left = new Point(landing.x - 1, landing.y);
        if (boardState.IsCoordValid(left))
        {
            Count(EstimateMatchableThatWillFallToCoord(boardState, left), counts);
        }

        var right = new Point(landing.x + 1, landing.y);
        if (boardState.IsCoordValid(right))
        {
            Count(EstimateMatchableThatWillFallToCoord(boardState, right), counts);
        }
    }

    /// <summary>The matchable up the column from landCoord (itself included) whose own estimated landing is landCoord, or none.</summary>
    public static Tile? EstimateMatchableThatWillFallToCoord(BoardState boardState, Point landCoord)
    {
        if (landCoord.y < 0)
        {
            return null;
        }

        for (int y = landCoord.y; y >= 0; y--)
        {
            var coord = new Point(landCoord.x, y);
            if (!boardState.IsCoordValid(coord))
            {
                return null;
            }

            var cell = boardState.GetCell(coord);
            if (cell.hole && !cell.passthrough)
            {
                return null;
            }

            var tile = boardState.GetTile(coord, TileLayer.Matchables);
            if (tile is not null && tile.Props.Matchable && GravitySystem.EstimateLandingCoord(boardState, coord) == landCoord)
            {
                return tile;
            }
        }

        return null;
    }

    // An uncoloured matchable has no counter to add to.
    private static void Count(Tile? tile, int[] counts)
    {
        if (tile is not null && tile.Color >= 0 && tile.Color < counts.Length)
        {
            counts[tile.Color]++;
        }
    }
}
