/*
 * Checks which cells of a match a hint shows, and in which order, for a given swipe cell and match
 * type. Shapes gives the cases as text, Parse turns them into points, and the theory compares the
 * results as text, so a changed order fails too.
 */
using SharedModel.Grid;
using Switcher.Engine.Hints;
using MatchType = Switcher.Engine.Matches.MatchType;

namespace Switcher.Engine.Tests.Hints;

public class HintCoordSelectorTests
{
    /// <summary>
    /// In the recognised shapes the swipe cell comes last: a row 0 to 3 swiped at 1 gives 0, 2, 3,
    /// 1. The four unrecognised cells come back unchanged, the five give null.
    /// </summary>
    public static TheoryData<string, string, string, MatchType, string?> Shapes() => new()
    {
        { "four in a row, one left of the swipe", "0,0 1,0 2,0 3,0", "1,0", MatchType.FourLine, "0,0 2,0 3,0 1,0" },
        { "four in a column, two below", "0,0 0,1 0,2 0,3", "0,1", MatchType.FourLine, "0,0 0,2 0,3 0,1" },
        { "four of no known shape keep their cells", "0,0 1,0 3,0 4,0", "2,0", MatchType.FourLine, "0,0 1,0 3,0 4,0" },
        { "five of no known shape show none", "0,0 1,0 3,0 4,0 5,0", "2,0", MatchType.FourLine, null },
        { "a T from its bar", "0,0 1,0 2,0 1,1 1,2", "1,0", MatchType.LorT, "0,0 2,0 1,1 1,2 1,0" },
        { "an L from its corner", "0,0 1,0 2,0 0,1 0,2", "0,0", MatchType.LorT, "2,0 1,0 0,1 0,2 0,0" },
        { "a T seen from its stem's end", "0,0 1,0 2,0 1,1 1,2", "1,2", MatchType.LorT, "" },
        { "a square from its top right", "0,0 1,0 0,1 1,1", "1,0", MatchType.Square, "0,0 1,1 0,1 1,0" },
        { "a square from its bottom left", "0,0 1,0 0,1 1,1", "0,1", MatchType.Square, "1,1 0,0 1,0 0,1" },
        { "five in a row from the middle", "0,0 1,0 2,0 3,0 4,0", "2,0", MatchType.FiveLine, "1,0 0,0 3,0 4,0 2,0" },
        { "five in a column from the middle", "0,0 0,1 0,2 0,3 0,4", "0,2", MatchType.FiveLine, "0,1 0,0 0,3 0,4 0,2" },
    };

    /// <summary>
    /// Reads characters 0 and 2 of each cell, one digit on each side of the comma, so coordinates
    /// must stay within 0 to 9.
    /// </summary>
    private static List<Point> Parse(string cells) => cells
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(cell => new Point(cell[0] - '0', cell[2] - '0'))
        .ToList();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheShownCellsAreTheShapeOfTheSpecialAroundTheSwipeCell(string shape, string cells, string swipe, MatchType type, string? expected)
    {
        var shown = HintCoordSelector.RemoveExtraCoordForHint(Parse(cells), Parse(swipe)[0], type);

        // Null is written as none, which keeps it apart from an empty list.
        Assert.Equal(shape + ": " + (expected is null ? "none" : string.Join(" ", Parse(expected))), shape + ": " + (shown is null ? "none" : string.Join(" ", shown)));
    }
}
