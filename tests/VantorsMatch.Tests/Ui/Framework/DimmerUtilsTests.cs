/*
 * Checks which corner pieces DimmerUtils hands out around cut-out cells. The first test asks for
 * every cell in all four directions, the second repeats a few calls, and both let the calls fill
 * one dictionary that Describe turns into text. Pieces appear in the order they were added, so the
 * order of the calls is part of each expected string.
 */
using SharedModel.Grid;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class DimmerUtilsTests
{
    /// <summary>
    /// Up, left, down, right. In the L case, down gives (0,0) BottomRight and BottomLeft first, so
    /// right then adds only TopRight, its BottomRight being there already.
    /// </summary>
    private static readonly Point[] Directions = [new(0, -1), new(-1, 0), new(0, 1), new(1, 0)];

    // Cut-out cells as the board presenter gives them, and the pieces each cell ends with (y grows downwards).
    public static TheoryData<Point[], string> Boards => new()
    {
        { [new(0, 0), new(1, 0)], "(0,0): TopRight BottomRight | (1,0): TopLeft BottomLeft" },
        { [new(0, 0), new(0, 1)], "(0,0): BottomRight BottomLeft | (0,1): TopRight TopLeft" },
        // The L's open fourth cell gets one piece toward the inner corner.
        {
            [new(0, 0), new(1, 0), new(0, 1)],
            "(0,0): BottomRight BottomLeft TopRight | (0,1): TopRight TopLeft | (1,0): TopLeft BottomLeft | (1,1): TopLeft"
        },
        { [new(2, 2)], "" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void EachCutOutCellAndEachDarkInnerCornerGetTheirPieces(Point[] cells, string expected)
    {
        var corners = new Dictionary<Point, List<DimmerCorner>>();
        foreach (var cell in cells)
        {
            foreach (var direction in Directions)
            {
                DimmerUtils.GrabDimmerCoordCorners(cell, direction, corners, cells);
            }
        }

        Assert.Equal(expected, Describe(corners));
    }

    [Fact]
    public void AskingAgainForTheSameCellAndDirectionAddsNothing()
    {
        Point[] cells = [new(0, 0), new(1, 0), new(0, 1)];
        var corners = new Dictionary<Point, List<DimmerCorner>>();
        for (var repeat = 0; repeat < 2; repeat++)
        {
            DimmerUtils.GrabDimmerCoordCorners(cells[0], new Point(1, 0), corners, cells);
            DimmerUtils.GrabDimmerCoordCorners(cells[1], new Point(0, 1), corners, cells);
            // A zero direction must add no piece either.
            DimmerUtils.GrabDimmerCoordCorners(cells[0], Point.zero, corners, cells);
        }

        Assert.Equal("(0,0): TopRight BottomRight | (1,1): TopLeft", Describe(corners));
    }

    /// <summary>
    /// Sorts cells by x, then y, but leaves each list unsorted. A key with an empty list would
    /// still print, so the lone cell's "" also proves that no entry was made for it.
    /// </summary>
    private static string Describe(Dictionary<Point, List<DimmerCorner>> corners) => string.Join(" | ", corners
        .OrderBy(entry => entry.Key.x).ThenBy(entry => entry.Key.y)
        .Select(entry => $"({entry.Key.x},{entry.Key.y}): {string.Join(' ', entry.Value)}"));
}
