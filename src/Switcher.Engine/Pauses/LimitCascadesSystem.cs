using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Pauses;

/// <summary>
/// Its presence switches on the spawner's estimate of the colours a new tile will land next to, so that the spawner
/// can avoid handing out ready-made matches; its tick does nothing.
/// </summary>
public sealed class LimitCascadesSystem : BaseSystem
{
    /// <summary>One counter per colour name, the uncoloured one included, indexed by colour value.</summary>
    public static readonly int ColorStatCount = Enum.GetValues<SwitcherColor>().Length;

    public LimitCascadesSystem(Board board)
        : base(board)
    {
    }

    public void Limit()
    {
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
