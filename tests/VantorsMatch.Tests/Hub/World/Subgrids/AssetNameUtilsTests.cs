/*
 * Checks how a footprint and a display name are read from asset names.
 */
using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Tests.Hub.World.Subgrids;

public sealed class AssetNameUtilsTests
{
    /// <summary>
    /// A quarter turn swaps the sides, so 2x3 at 90 or -270 gives 3 by 2, and "(Clone)" is ignored.
    /// A last part without two sizes gives 1 by 1.
    /// </summary>
    [Theory]
    [InlineData("Cottage_2x3(Clone)", 90f, 3, 2)]
    [InlineData("Cottage_2x3(Clone)", -270f, 3, 2)]
    [InlineData("Cottage_2x3(Clone)", 180f, 2, 3)]
    [InlineData("Cottage_2x3", 0f, 2, 3)]
    [InlineData("Cottage_big", 90f, 1, 1)]
    [InlineData("Cottage_4", 0f, 1, 1)]
    public void TheFootprintComesFromTheLastPartOfTheNameTurnedByQuarterTurns(string name, float rotation, int width, int depth) =>
        Assert.Equal((width, depth), AssetNameUtils.GetSizeFromName(name, rotation));

    [Fact]
    public void ASetPieceNameIsTheIdsSecondPartSplitBeforeItsCapitals() =>
        Assert.Equal("Big House", AssetNameUtils.GetSetPieceName("forest_BigHouse"));
}
