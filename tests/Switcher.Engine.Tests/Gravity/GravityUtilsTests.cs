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
    public void EachDirectionHasItsStepOppositeAndSides(
        GravityDir dir, int stepX, int stepY, GravityDir opposite, GravityDir left, GravityDir right)
    {
        Assert.Equal(new Point(stepX, stepY), GravityUtils.GetCoordDir(dir));
        Assert.Equal(opposite, GravityUtils.GetOppositeDir(dir));
        Assert.Equal(left, GravityUtils.GetLeftDir(dir));
        Assert.Equal(right, GravityUtils.GetRightDir(dir));
    }

    [Theory]
    [InlineData(GravityDir.MaxDirs, "Invalid direction MaxDirs")]
    [InlineData((GravityDir)7, "Invalid direction 7")]
    [InlineData((GravityDir)(-1), "Invalid direction -1")]
    public void AStepOutsideTheFourDirectionsIsRefused(GravityDir dir, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => GravityUtils.GetCoordDir(dir));
        Assert.StartsWith(message, error.Message);
    }
}
