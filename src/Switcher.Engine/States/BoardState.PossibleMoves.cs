using SharedModel.Grid;
using SharedModel.Randomness;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.States;

/// <summary>
/// The questions several systems ask of a board: is there a swap that makes a match, a special to click, which colour
/// is the most common, and how movable tiles pair up for a shuffle.
/// </summary>
public sealed partial class BoardState
{
    /// <summary>
    /// Looks for a swap of two neighbouring cells after which three tiles of one colour stand in a row: coordA is the
    /// cell that receives a tile, coordB the neighbour whose tile moves into it; both (0, 0) when there is none. The
    /// column order follows the parity of <see cref="Timestamp"/>, so ticks of different parity may find different swaps.
    /// </summary>
    public bool FindPossibleSwap(out Point coordA, out Point coordB)
    {
        int width = Size.x;
        bool leftToRight = (Timestamp & 1) == 1;
        for (int i = 0; i < width; i++)
        {
            int c = leftToRight ? i : width - 1 - i;
            for (int y = Size.y - 1; y >= 0; y--)
            {
                if (FindSwapAt(c, y, out coordA, out coordB))
                {
                    return true;
                }
            }
        }

        coordA = Point.zero;
        coordB = Point.zero;
        return false;
    }

    public bool HasPossibleSwaps() => FindPossibleSwap(out _, out _);

    /// <summary>Some matchable-layer tile goes off when clicked and no cover keeps the click from it.</summary>
    public bool HasSpecialsThatCanBeClicked()
    {
        var slots = TilesMatchablesLayer;
        for (int i = 0; i < slots.Length; i++)
        {
            var tile = slots[i];
            if (tile is not null && tile.Props.ClickToDestroy && IsClickValid(tile.Coord))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The colour of the most uncovered matchable tiles, leaving out the excluded colours; of equal counts the colour
    /// seen first in row order wins. -1 when no tile counts.
    /// </summary>
    public int GetMostPrevalentColor(IReadOnlySet<int>? excludedColors = null)
    {
        const int colorSlots = Tile.NUMBER_OF_COLORS + 1;
        Span<int> counts = stackalloc int[colorSlots];
        Span<int> firstSeen = stackalloc int[colorSlots];
        var slots = TilesMatchablesLayer;
        var covers = TilesOverMatchablesLayer;
        for (int i = 0; i < slots.Length; i++)
        {
            var tile = slots[i];
            if (tile is null || covers[i] is not null || !tile.Props.Matchable)
            {
                continue;
            }

            // Slot 0 holds the uncoloured; a colour outside the palette cannot occur on a loaded board.
            int slot = tile.Color + 1;
            if ((uint)slot >= colorSlots || (excludedColors is not null && excludedColors.Contains(tile.Color)))
            {
                continue;
            }

            if (counts[slot]++ == 0)
            {
                firstSeen[slot] = i;
            }
        }

        int best = -1;
        for (int slot = 0; slot < colorSlots; slot++)
        {
            if (counts[slot] == 0)
            {
                continue;
            }

            if (best < 0 || counts[slot] > counts[best] || (counts[slot] == counts[best] && firstSeen[slot] < firstSeen[best]))
            {
                best = slot;
            }
        }

        return best < 0 ? -1 : best - 1;
    }

    /// <summary>
    /// Pairs the movable tiles at random into disjoint exchanges and applies them to the board as they are chosen.
    /// The caller's map is left as it was. The sequence of swaps depends on the map's order, the candidate lists and
    /// the stream's state; replays rely on it.
    /// </summary>
    public List<TileSwap> Shuffle(OrderedDictionary<Tile, List<Tile>> tilesAndCandidates, IRandomProvider rng)
    {
        var swaps = new List<TileSwap>();
        if (tilesAndCandidates.Count < 2)
        {
            return swaps;
        }

        var remaining = new OrderedDictionary<Tile, List<Tile>>(tilesAndCandidates.Count);
        foreach (var (tile, candidates) in tilesAndCandidates)
        {
            remaining.Add(tile, new List<Tile>(candidates));
        }

        while (remaining.Count >= 2)
        {
            Tile? swappedSource = null;
            Tile? swappedTarget = null;
            for (int i = 0; i < remaining.Count; i++)
            {
                var (source, candidates) = remaining.GetAt(i);
                if (candidates.Count == 0)
                {
                    remaining.Remove(source);
                    break;
                }

                var target = candidates[rng.Next(0, candidates.Count)];
                if (!TileIsAlreadyIncludedInSwap(swaps, target))
                {
                    swaps.Add(new TileSwap(source, target));
                    SwapTiles(source.Coord, target.Coord, false);
                    swappedSource = source;
                    swappedTarget = target;
                    break;
                }

                candidates.Remove(target);
            }

            if (swappedSource is not null)
            {
                remaining.Remove(swappedSource);
                remaining.Remove(swappedTarget!);
            }
        }

        return swaps;
    }

    public static bool TileIsAlreadyIncludedInSwap(List<TileSwap> swaps, Tile tile)
    {
        for (int i = 0; i < swaps.Count; i++)
        {
            if (ReferenceEquals(swaps[i].Target, tile) || ReferenceEquals(swaps[i].Source, tile))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Every coordinate holds a coloured, swappable, matchable tile that no cover hides (covers that allow matches
    /// underneath aside), all of one colour. A coordinate off the grid makes the answer false.
    /// </summary>
    public bool AreSameColorAndMatchable(IReadOnlyList<Point> coords)
    {
        if (coords.Count == 0)
        {
            return false;
        }

        if (!TryGetMatchableColor(coords[0], out int color))
        {
            return false;
        }

        for (int i = 1; i < coords.Count; i++)
        {
            if (!TryGetMatchableColor(coords[i], out int other) || other != color)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>On the grid, not a hole, not covered, and empty or holding a swappable tile.</summary>
    public bool IsCoordSwappable(Point coord)
    {
        if (!IsCoordValid(coord))
        {
            return false;
        }

        int index = GetIndex(coord);
        if (Cells[index].hole || TilesOverMatchablesLayer[index] is not null)
        {
            return false;
        }

        var tile = TilesMatchablesLayer[index];
        return tile is null || tile.Props.Swappable;
    }

    private bool FindSwapAt(int c, int y, out Point coordA, out Point coordB)
    {
        var origin = new Point(c, y);
        if (SameColorAndMatchable(origin, new Point(c + 1, y)))
        {
            if (TryTarget(new Point(c + 2, y), new Point(c + 2, y - 1), new Point(c + 2, y + 1), new Point(c + 3, y), true, origin, out coordA, out coordB)
                || TryTarget(new Point(c - 1, y), new Point(c - 1, y - 1), new Point(c - 1, y + 1), new Point(c - 2, y), true, origin, out coordA, out coordB))
            {
                return true;
            }
        }

        if (SameColorAndMatchable(origin, new Point(c, y + 1)))
        {
            if (TryTarget(new Point(c, y + 2), new Point(c + 1, y + 2), new Point(c - 1, y + 2), new Point(c, y + 3), true, origin, out coordA, out coordB)
                || TryTarget(new Point(c, y - 1), new Point(c + 1, y - 1), new Point(c - 1, y - 1), new Point(c, y - 2), true, origin, out coordA, out coordB))
            {
                return true;
            }
        }

        if (SameColorAndMatchable(origin, new Point(c + 2, y))
            && TryTarget(new Point(c + 1, y), new Point(c + 1, y - 1), new Point(c + 1, y + 1), default, false, origin, out coordA, out coordB))
        {
            return true;
        }

        if (SameColorAndMatchable(origin, new Point(c, y + 2))
            && TryTarget(new Point(c, y + 1), new Point(c + 1, y + 1), new Point(c - 1, y + 1), default, false, origin, out coordA, out coordB))
        {
            return true;
        }

        coordA = Point.zero;
        coordB = Point.zero;
        return false;
    }

    private bool TryTarget(
        Point target,
        Point first,
        Point second,
        Point third,
        bool hasThird,
        Point origin,
        out Point coordA,
        out Point coordB)
    {
        if (IsCoordSwappable(target)
            && (TryCandidate(first, origin, out coordB)
                || TryCandidate(second, origin, out coordB)
                || (hasThird && TryCandidate(third, origin, out coordB))))
        {
            coordA = target;
            return true;
        }

        coordA = Point.zero;
        coordB = Point.zero;
        return false;
    }

    private bool TryCandidate(Point candidate, Point origin, out Point coordB)
    {
        coordB = candidate;
        return SameColorAndMatchable(candidate, origin);
    }

    private bool SameColorAndMatchable(Point a, Point b) =>
        TryGetMatchableColor(a, out int colorA) && TryGetMatchableColor(b, out int colorB) && colorA == colorB;

    private bool TryGetMatchableColor(Point coord, out int color)
    {
        color = -1;
        if (!IsCoordValid(coord))
        {
            return false;
        }

        int index = GetIndex(coord);
        var tile = TilesMatchablesLayer[index];
        if (tile is null || tile.Color == -1 || !tile.Props.Swappable || !tile.Props.Matchable)
        {
            return false;
        }

        var cover = TilesOverMatchablesLayer[index];
        if (cover is not null && !cover.Props.AllowMatchesUnderneath)
        {
            return false;
        }

        color = tile.Color;
        return true;
    }
}
