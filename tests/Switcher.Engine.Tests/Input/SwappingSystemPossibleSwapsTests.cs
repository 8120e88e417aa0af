/*
 * Checks which swaps FindPossibleSwaps offers on a board and in what order. Find loads a board
 * from text rows and turns each swap into a line of its type and two cells, which the tests
 * compare as ordered lists. Nothing is ticked, so boards are judged just as they were loaded or
 * altered.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Hints;
using Switcher.Engine.Input;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Input;

public class SwappingSystemPossibleSwapsTests
{
    private readonly TestBoard _test = new(withStandardSystems: true);

    private List<string> Find(params string[] rows)
    {
        _test.Load(rows);
        return _test.Board.GetSystem<SwappingSystem>()!.FindPossibleSwaps(_test.State)
            .Select(swap => swap.SwapType + " " + swap.Coords.A + " > " + swap.Coords.B)
            .ToList();
    }

    [Fact]
    public void ColumnsAreScannedFromTheBottomAndASwapFoundTwiceIsListedOnce()
    {
        // (1, 1) into (1, 0) completes the row from either end of the pair on its right and from the gap.
        var swaps = Find("0100", "2032", "3243");

        Assert.Equal(new[] { "Vidad " + new Point(1, 1) + " > " + new Point(1, 0), "Vidad " + new Point(0, 0) + " > " + new Point(1, 0) }, swaps);
    }

    /// <summary>
    /// The special h at (1, 0) trades places with the 1 at (2, 0), which completes three 1s down
    /// column 1. h and v touch just diagonally, so they make no pair.
    /// </summary>
    [Fact]
    public void ASpecialPairsWithTheSpecialsRightOfAndBelowItAndMayBeMovedOutOfAMatch()
    {
        var swaps = Find("bh1", "v12", "212");

        Assert.Equal(
            new[]
            {
                "SpecialCombo " + new Point(0, 0) + " > " + new Point(1, 0),
                "SpecialCombo " + new Point(0, 0) + " > " + new Point(0, 1),
                "Vidad " + new Point(2, 0) + " > " + new Point(1, 0),
            },
            swaps);
    }

    [Theory]
    [InlineData("covered", 2, 0)]
    [InlineData("frozen", 1, 1)]
    [InlineData("invulnerable is still listed", -1, -1)]
    public void ACellThatCannotBeSwappedNowOffersNoSwap(string reason, int x, int y)
    {
        // Lifting the 0 at (1, 1) to (1, 0) turns the top row into 0 0 0 2. That is the single
        // swap here, and the blocking cases hit its mover or a tile it needs.
        _test.Load("0102", "3043", "5231");
        switch (reason)
        {
            case "covered":
                _test.Place(x, y, TileArchetypeType.Element8);
                break;
            case "frozen":
                _test.Board.FreezeCoord(new Point(x, y), 10);
                break;
            default:
                _test.At(0, 0)!.InvulnerableUntil = 10;
                break;
        }

        var swaps = _test.Board.GetSystem<SwappingSystem>()!.FindPossibleSwaps(_test.State);

        Assert.Equal(reason.StartsWith("invulnerable", StringComparison.Ordinal) ? 1 : 0, swaps.Count);
        Assert.All(swaps, swap => Assert.Equal(PossibleSwapType.Vidad, swap.SwapType));
    }
}
