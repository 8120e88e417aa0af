using SharedModel.Grid;
using Switcher.Engine.Matches;
using MatchType = Switcher.Engine.Matches.MatchType;

namespace Switcher.Engine.Hints;

/// <summary>
/// Trims the cells of a special-creating match to the shape a hint shows around the cell the tile is swiped into:
/// four in a line, the five of a T or an L, the four of a square, the five of a cube line.
/// </summary>
public static class HintCoordSelector
{
    /// <summary>
    /// The cells to show, ending with the swipe cell. A four-line or a square of an unknown shape keeps its cells when
    /// they are at most four (else none); any other unknown shape gives an empty list.
    /// </summary>
    public static List<Point>? RemoveExtraCoordForHint(List<Point> coords, Point coordOfSwipe, MatchType matchType)
    {
        var counts = Count(coords, coordOfSwipe);
        switch (matchType)
        {
            case MatchType.FourLine:
                return CheckForFourLinerExtraCoords(counts, coordOfSwipe, out var fourLine) ? fourLine
                    : coords.Count <= 4 ? new List<Point>(coords) : null;
            case MatchType.Square:
                return CheckForSquareExtraCoords(counts, coords, coordOfSwipe, out var square) ? square
                    : coords.Count <= 4 ? new List<Point>(coords) : null;
            case MatchType.LorT:
                return CheckBombExtraCoords(counts, coordOfSwipe, out var bomb) ? bomb : new List<Point>();
            case MatchType.FiveLine:
                if (IsVerticalVantor(counts))
                {
                    return Cells(coordOfSwipe, (0, -1), (0, -2), (0, 1), (0, 2));
                }

                return IsHorizontalVantor(counts) ? Cells(coordOfSwipe, (-1, 0), (-2, 0), (1, 0), (2, 0)) : new List<Point>();
            default:
                return new List<Point>();
        }
    }

    public static bool CheckForFourLinerExtraCoords(LineCounts counts, Point s, out List<Point>? selected)
    {
        selected = counts switch
        {
            { Left: 1, Right: 2 } => Cells(s, (-1, 0), (1, 0), (2, 0)),
            { Left: 2, Right: 1 } => Cells(s, (1, 0), (-1, 0), (-2, 0)),
            { Down: 1, Up: 2 } => Cells(s, (0, 1), (0, -1), (0, -2)),
            { Down: 2, Up: 1 } => Cells(s, (0, -1), (0, 1), (0, 2)),
            _ => null,
        };
        return selected is not null;
    }

    public static bool CheckBombExtraCoords(LineCounts counts, Point s, out List<Point>? selected)
    {
        selected = null;
        if (IsOriginalTPose(counts))
        {
            selected = Cells(s, (-1, 0), (1, 0), (0, 1), (0, 2));
        }
        else if (IsRightTPose(counts))
        {
            selected = Cells(s, (1, 0), (2, 0), (0, -1), (0, 1));
        }
        else if (IsUpsideDownTPose(counts))
        {
            selected = Cells(s, (1, 0), (-1, 0), (0, -1), (0, -2));
        }
        else if (IsLeftTPose(counts))
        {
            selected = Cells(s, (-1, 0), (-2, 0), (0, -1), (0, 1));
        }
        else if (IsUpsideDownLeftLPose(counts))
        {
            selected = Cells(s, (-2, 0), (-1, 0), (0, 1), (0, 2));
        }
        else if (IsUpsideDownRightLPose(counts))
        {
            selected = Cells(s, (2, 0), (1, 0), (0, 1), (0, 2));
        }
        else if (IsOriginalLPose(counts))
        {
            selected = Cells(s, (2, 0), (1, 0), (0, -1), (0, -2));
        }
        else if (IsRightSideLPose(counts))
        {
            selected = Cells(s, (-2, 0), (-1, 0), (0, -1), (0, -2));
        }

        return selected is not null;
    }

    /// <summary>The three other cells of a 2 × 2 square with the swipe cell as a corner, then the swipe cell.</summary>
    public static bool CheckForSquareExtraCoords(LineCounts counts, List<Point> coords, Point s, out List<Point>? selected)
    {
        (int X, int Y)? corner = counts switch
        {
            { Left: 2, Down: 1 } => (-1, 1),
            { Left: 2, Up: 1 } => (-1, -1),
            { Right: 2, Down: 1 } => (1, 1),
            { Right: 2, Up: 1 } => (1, -1),
            { Left: 1, Up: 2 } => (-1, -1),
            { Down: 2, Right: 1 } => (1, 1),
            { Up: 2, Right: 1 } => (1, -1),
            { Left: 1, Down: 2 } => (-1, 1),
            { Down: 1, Left: 1, Up: 1 } => coords.Contains(new Point(s.x - 1, s.y - 1)) ? (-1, -1) : (-1, 1),
            { Up: 1, Left: 1, Right: 1 } => coords.Contains(new Point(s.x - 1, s.y - 1)) ? (-1, -1) : (1, -1),
            { Left: 1, Down: 1, Right: 1 } => coords.Contains(new Point(s.x - 1, s.y + 1)) ? (-1, 1) : (1, 1),
            { Down: 1, Up: 1, Right: 1 } => coords.Contains(new Point(s.x + 1, s.y + 1)) ? (1, 1) : (1, -1),
            { Up: 1, Right: 1 } => (1, -1),
            { Left: 1, Down: 1 } => (-1, 1),
            _ => null,
        };
        selected = corner is { } c ? Cells(s, (c.X, 0), (0, c.Y), (c.X, c.Y)) : null;
        return selected is not null;
    }

    public static bool IsOriginalTPose(LineCounts c) => c is { Right: 1, Left: 1, Down: 2 };

    public static bool IsRightTPose(LineCounts c) => c is { Right: 2, Down: 1, Up: 1 };

    public static bool IsUpsideDownTPose(LineCounts c) => c is { Right: 1, Left: 1, Up: 2 };

    public static bool IsLeftTPose(LineCounts c) => c is { Left: 2, Down: 1, Up: 1 };

    public static bool IsUpsideDownLeftLPose(LineCounts c) => c is { Left: 2, Down: 2 };

    public static bool IsUpsideDownRightLPose(LineCounts c) => c is { Right: 2, Down: 2 };

    public static bool IsOriginalLPose(LineCounts c) => c is { Right: 2, Up: 2 };

    public static bool IsRightSideLPose(LineCounts c) => c is { Left: 2, Up: 2 };

    public static bool IsVerticalVantor(LineCounts c) => c is { Down: 2, Up: 2 };

    public static bool IsHorizontalVantor(LineCounts c) => c is { Right: 2, Left: 2 };

    /// <summary>The match's cells in the swipe cell's row and column, on each side of it; the swipe cell itself counts nowhere.</summary>
    public static LineCounts Count(List<Point> coords, Point s)
    {
        int left = 0, right = 0, up = 0, down = 0;
        for (int i = 0; i < coords.Count; i++)
        {
            var p = coords[i];
            if (p.y == s.y && p.x != s.x)
            {
                if (p.x < s.x)
                {
                    left++;
                }
                else
                {
                    right++;
                }
            }
            else if (p.x == s.x && p.y != s.y)
            {
                if (p.y < s.y)
                {
                    up++;
                }
                else
                {
                    down++;
                }
            }
        }

        return new LineCounts(left, right, up, down);
    }

    private static List<Point> Cells(Point s, params (int X, int Y)[] offsets)
    {
        var cells = new List<Point>(offsets.Length + 1);
        for (int i = 0; i < offsets.Length; i++)
        {
            cells.Add(new Point(s.x + offsets[i].X, s.y + offsets[i].Y));
        }

        cells.Add(s);
        return cells;
    }

    /// <summary>How many of a match's cells lie left, right, above and below the swipe cell in its row and column.</summary>
    public readonly record struct LineCounts(int Left, int Right, int Up, int Down);
}
