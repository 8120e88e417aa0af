/*
 * Checks how neighbouring tiles of one colour become match groups and which type each group gets.
 * Boards are written as rows of characters; Find runs a finder of the board's size over them, and
 * Describe turns the result into text that the shape table can hold. The remaining tests hold
 * single tiles back, try the finder's inner steps on their own and follow one match through to the
 * special it leaves.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.Input;
using Switcher.Engine.Matches;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.Matches;

public class MatchFinderTests
{
    private static List<Vidad> Find(TestBoard test, bool ignore = false) =>
        new MatchFinder(test.State.Size).FindMatches(test.State, ignore);

    /// <summary>
    /// Writes a match as its type and its cells, x before y, so Three:00,10,20 is the start of the
    /// top row. The order of the cells is kept and thereby tested too. Coordinates are readable
    /// only below 10.
    /// </summary>
    private static string Describe(List<Vidad> matches) =>
        string.Join(" ", matches.Select(m => m.MatchType + ":" + string.Join(",", m.coords.Select(c => $"{c.x}{c.y}"))));

    /// <summary>
    /// The longest line decides before a square does, so 0000 over 00.. is a FourLine that takes in
    /// the two extra cells. A full 2 × 3 block is a Three, not a Square. A single cell beside the
    /// middle of a three is left out of the group, and a corner of three cells is no match at all.
    /// </summary>
    public static TheoryData<string, string[], string> Shapes => new()
    {
        { "a line of three", new[] { "000" }, "Three:00,10,20" },
        { "a line of four", new[] { "0000" }, "FourLine:00,10,20,30" },
        { "a line of five", new[] { "00000" }, "FiveLine:00,10,20,30,40" },
        { "an L of 3 + 3", new[] { "0..", "0..", "000" }, "LorT:00,01,02,12,22" },
        { "a T of five", new[] { "000", ".0.", ".0." }, "LorT:00,10,20,11,12" },
        { "a plus of five", new[] { ".0.", "000", ".0." }, "LorT:10,01,11,21,12" },
        { "a square", new[] { "00", "00" }, "Square:00,10,01,11" },
        { "a square and one in line with a side", new[] { "000", "00." }, "Square:00,10,20,01,11" },
        { "a 2 × 3 block", new[] { "000", "000" }, "Three:00,10,20,01,11,21" },
        { "a line of four with a square", new[] { "0000", "00.." }, "FourLine:00,10,20,30,01,11" },
        { "a five spanning group", new[] { "00000", "0....", "0...." }, "FiveLine:00,10,20,30,40,01,02" },
        { "a three with one beside its middle", new[] { "000", ".0." }, "Three:00,10,20" },
        { "a corner of three", new[] { "00", "0." }, string.Empty },
        { "two threes touching diagonally", new[] { "000...", "...000" }, "Three:00,10,20 Three:31,41,51" },
        { "two colours", new[] { "0011", "0011", "1100" }, "Square:00,10,01,11 Square:20,30,21,31" },
        { "a four beside two cells of its top", new[] { "00", "00", "0.", "0." }, "FourLine:00,10,01,11,02,03" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void GroupsAreClassifiedByTheirShape(string shape, string[] rows, string expected)
    {
        var test = new TestBoard().Load(rows);
        Assert.True(expected == Describe(Find(test)), shape + ": " + Describe(Find(test)));
    }

    /// <summary>
    /// The cells of a group are listed row by row, so this four, which runs down column 0, begins
    /// with (0, 0) and (1, 0). Those two share a row, and that pair, not the line's direction,
    /// decides the special.
    /// </summary>
    [Fact]
    public void AFourWhoseFirstTwoCellsShareARowGivesAVerticalSnakeWhateverItsDirection()
    {
        var test = new TestBoard(withStandardSystems: true).Load("00", "00", "0#", "0#");
        test.TickUntilQuiet();

        // Single also checks the count: no special, or a second one, throws.
        var special = test.State.TilesMatchablesLayer.Single(t => t is not null && t.Props.ClickToDestroy)!;
        Assert.Equal(TileArchetypeType.VerticalSnake, test.Board.ArchetypeReader.GetArchetypeType(special.Props));
    }

    /// <summary>
    /// The last tile of 0000 is put in each situation. Invulnerable, paused and covered tiles are
    /// left out whatever the flag, which leaves a Three. A swapping tile is left out only when the
    /// flag is off. A falling or gravity held tile then drops the whole group, though the other
    /// three are at rest.
    /// </summary>
    [Theory]
    [InlineData("invulnerable", "Three", "Three")]
    [InlineData("paused", "Three", "Three")]
    [InlineData("covered", "Three", "Three")]
    [InlineData("swapping", "Three", "FourLine")]
    [InlineData("falling", "", "FourLine")]
    [InlineData("gravity held", "", "FourLine")]
    public void HeldTilesStayOutOfGroupsAndMovingOnesDropTheirGroup(string situation, string found, string foundIgnoringMoves)
    {
        var test = new TestBoard().Load("0000");
        var tile = test.At(3, 0)!;
        switch (situation)
        {
            case "invulnerable":
                // The board hasn't ticked yet, so a limit of 1 still lies ahead.
                tile.InvulnerableUntil = 1;
                break;
            case "paused":
                test.Board.PauseCoord(new Point(3, 0));
                break;
            case "covered":
                // Element8 lies in the layer over the matchables, so the coloured tile stays where
                // it is and is only covered.
                test.Board.CreateTile(new Point(3, 0), TileArchetypeType.Element8, 1);
                break;
            case "swapping":
                tile.Swapping = new Swapping(new Point(3, 1), new Point(3, 0), true, true);
                break;
            case "falling":
                tile.Falling = new Falling(new Point(3, 0) * 1_000_000, new Point(0, 1), 0);
                break;
            case "gravity held":
                tile.GravityDisabledUntil = 1;
                break;
        }

        Assert.Equal(found, string.Join(" ", Find(test).Select(m => m.MatchType)));
        Assert.Equal(foundIgnoringMoves, string.Join(" ", Find(test, ignore: true).Select(m => m.MatchType)));
    }

    [Fact]
    public void UncolouredMatchablesNeverGroupAndNeverPullEmptyCellsIn()
    {
        // Uncoloured tiles beside empty cells and blockers: nothing of it may become a group.
        var test = new TestBoard().Load("c.c", "cc#", "c.c");
        // Calls the grouping step directly, so a wrong group shows even if classifying would have
        // dropped it later.
        Assert.Empty(new MatchFinder(test.State.Size).GenerateMatchGroups(test.State, false));
    }

    [Fact]
    public void LonelyCellsGoPassAfterPass()
    {
        // One pass over the corner removes (1, 0) and (0, 1) and leaves (0, 0), which is then
        // alone itself. Only repeated passes empty the list.
        var finder = new MatchFinder(new Point(5, 5));
        var corner = new List<Point> { new(0, 0), new(1, 0), new(0, 1) };

        Assert.Equal(new[] { new Point(0, 0) }, finder.RemoveLonelyCoords(corner));
        Assert.Empty(finder.RemoveAllLonelyCoords(corner));
        // The size counts cells and not distance: x and y both run from 0 to 1, which gives 2 × 2.
        Assert.Equal(new Point(2, 2), MatchFinder.GetBoundingSize(corner));
        // The calls above must return new lists; shrinking the caller's list would show here as
        // fewer than three cells.
        Assert.Equal(3, corner.Count);
    }

    /// <summary>
    /// The board is 3 × 1 and the finder was made for 4 × 1. It must throw rather than search with
    /// the wrong size.
    /// </summary>
    [Fact]
    public void AFinderServesOnlyTheBoardSizeItWasMadeFor()
    {
        var test = new TestBoard().Load("000");
        Assert.Throws<ArgumentException>(() => new MatchFinder(new Point(4, 1)).FindMatches(test.State, false));
    }
}
