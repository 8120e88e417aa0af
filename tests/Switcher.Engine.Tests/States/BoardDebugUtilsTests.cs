/*
 * Pins the exact text of PrintBoard: a framed grid in which a hole prints x, an empty cell a blank
 * and a tile its colour number, with -1 widening its own row only.
 */
using Switcher.Engine.States;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.States;

public class BoardDebugUtilsTests
{
    [Fact]
    public void ATileAndAHole()
    {
        var test = new TestBoard().Load("0x");
        Assert.Equal("+-+-+\n|0|x|\n+-+-+\n", BoardDebugUtils.PrintBoard(test.Board));
    }

    [Fact]
    public void EmptyCellsAreBlankAndUncolouredTilesPrintMinusOne()
    {
        var test = new TestBoard().Load("5.c", "x24");
        Assert.Equal("+-+-+-+\n|5| |-1|\n+-+-+-+\n|x|2|4|\n+-+-+-+\n", BoardDebugUtils.PrintBoard(test.Board));
    }
}
