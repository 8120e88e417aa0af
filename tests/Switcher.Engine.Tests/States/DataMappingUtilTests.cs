/*
 * Checks the lookup from a tile archetype and a colour to an element type, and the test for which
 * element types count as specials. Both are static calls on plain values, so no board is loaded.
 */
using SharedModel.Switcher;
using Switcher.Engine.States;

namespace Switcher.Engine.Tests.States;

public class DataMappingUtilTests
{
    /// <summary>
    /// Colour -1 means uncoloured. ColorTile and Element5 give a different element per colour, and
    /// a colour outside their range, such as 6 or 9, gives Undefined instead of throwing. The cube
    /// maps to Vantors even with colour 2.
    /// </summary>
    [Theory]
    [InlineData(TileArchetypeType.ColorTile, -1, SwitcherElementType.Matchable)]
    [InlineData(TileArchetypeType.ColorTile, 3, SwitcherElementType.MatchableWhite)]
    [InlineData(TileArchetypeType.ColorTile, 4, SwitcherElementType.MatchableYellow)]
    [InlineData(TileArchetypeType.ColorTile, 6, SwitcherElementType.Undefined)]
    [InlineData(TileArchetypeType.Element5, -1, SwitcherElementType.Element5)]
    [InlineData(TileArchetypeType.Element5, 3, SwitcherElementType.Element5White)]
    [InlineData(TileArchetypeType.Element5, 5, SwitcherElementType.Element5Orange)]
    [InlineData(TileArchetypeType.Element5, 9, SwitcherElementType.Undefined)]
    [InlineData(TileArchetypeType.ColorCube, 2, SwitcherElementType.Vantors)]
    [InlineData(TileArchetypeType.PyramidSpawner, -1, SwitcherElementType.Pyramid)]
    [InlineData(TileArchetypeType.Element15, -1, SwitcherElementType.Calendar)]
    [InlineData(TileArchetypeType.Element8, -1, SwitcherElementType.Element8)]
    [InlineData(TileArchetypeType.Element16, -1, SwitcherElementType.Undefined)]
    [InlineData(TileArchetypeType.Element25Left, -1, SwitcherElementType.Undefined)]
    [InlineData(TileArchetypeType.SecondWaveBomb, -1, SwitcherElementType.Undefined)]
    public void ArchetypeAndColourGiveTheElementType(TileArchetypeType archetype, int color, SwitcherElementType expected)
    {
        Assert.Equal(expected, DataMappingUtil.GetSwitcherElementType(archetype, color));
    }

    [Fact]
    public void TheSpecialsAreTheLineBlastsTheBombTheCubeAndThePyramid()
    {
        // Filters every declared element type in the order of the enum's values, so the expected
        // list must follow that order and a newly added special fails the test.
        var specials = Enum.GetValues<SwitcherElementType>().Where(DataMappingUtil.IsSpecial);
        Assert.Equal(
            new[]
            {
                SwitcherElementType.VerticalSnake, SwitcherElementType.HorizontalSnake, SwitcherElementType.Bomb,
                SwitcherElementType.Vantors, SwitcherElementType.Pyramid,
            },
            specials);
    }
}
