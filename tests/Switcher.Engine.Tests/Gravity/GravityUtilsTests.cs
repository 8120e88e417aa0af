/*
 * Checks the unit step, the opposite and the two sides of each compass direction, and that the
 * enum's count member is refused. Steps are in board coordinates, where y grows downwards, and
 * left and right are those of someone facing along the direction.
 */
using SharedModel.Grid;
using Switcher.Engine.Gravity;

namespace Switcher.Engine.Tests.Gravity;

public class GravityUtilsTests
{
    [Theory]
    [InlineData(GravityDir.South, 0, 1, GravityDir.North, GravityDir.East, GravityDir.West)]
    [InlineData(GravityDir.East, 1, 0, GravityDir.West, GravityDir.North, GravityDir.South)]
    [InlineData(GravityDir.North, 0, -1, GravityDir.South, GravityDir.West, GravityDir.East)]
    [InlineData(GravityDir.West, -1, 0, GravityDir.East, GravityDir.South, GravityDir.North)]
    public void DirectionsStepTurnAndReverse(GravityDir dir, int x, int y, GravityDir opposite, GravityDir left, GravityDir right)
    {
        Assert.Equal(new Point(x, y), GravityUtils.GetCoordDir(dir));
        Assert.Equal(opposite, GravityUtils.GetOppositeDir(dir));
        Assert.Equal(left, GravityUtils.GetLeftDir(dir));
        Assert.Equal(right, GravityUtils.GetRightDir(dir));
    }

    [Fact]
    public void ACountIsNoDirection()
    {
        // MaxDirs has no step, so the call must throw instead of answering with some default
        // point.
        var error = Assert.Throws<ArgumentException>(() => GravityUtils.GetCoordDir(GravityDir.MaxDirs));
        Assert.StartsWith("Invalid direction MaxDirs", error.Message);
    }
}
