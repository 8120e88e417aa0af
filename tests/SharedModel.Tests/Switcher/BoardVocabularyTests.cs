/*
 * Pins the switcher's lookup helpers: element to colour and back, which elements count as
 * matchable, ticks to seconds, and the specials given for a streak tier. The tests call static
 * helpers directly and share no state. The theories list single cases, while two of the facts walk
 * a whole enum, so they pick up a new member without a new row.
 */
using SharedModel.Switcher;

namespace SharedModel.Tests.Switcher;

public class BoardVocabularyTests
{
    [Theory]
    [InlineData(SwitcherElementType.Matchable, SwitcherColor.Uncolored)]
    [InlineData(SwitcherElementType.Element5, SwitcherColor.Uncolored)]
    [InlineData(SwitcherElementType.Element5White, SwitcherColor.White)]
    [InlineData(SwitcherElementType.Element5Red, SwitcherColor.Red)]
    [InlineData(SwitcherElementType.MatchableYellow, SwitcherColor.Yellow)]
    [InlineData(SwitcherElementType.MatchableWhite, SwitcherColor.White)]
    [InlineData(SwitcherElementType.MatchableOrange, SwitcherColor.Orange)]
    [InlineData(SwitcherElementType.Bomb, SwitcherColor.Uncolored)]
    public void ColorFromElement(SwitcherElementType element, SwitcherColor expected)
    {
        Assert.Equal(expected, SwitcherElementUtil.GetColorFromElement(element));
    }

    [Fact]
    public void EveryColorMapsToItsMatchableAndBack()
    {
        foreach (SwitcherColor color in Enum.GetValues<SwitcherColor>())
        {
            var element = SwitcherElementUtil.GetMatchableElementFromColor(color);
            if (color == SwitcherColor.Uncolored)
            {
                // Uncolored has no matchable of its own, so the way back is skipped for it:
                // Undefined need not lead to a colour.
                Assert.Equal(SwitcherElementType.Undefined, element);
                continue;
            }

            Assert.True(SwitcherElementUtil.IsMatchable(element));
            Assert.Equal(color, SwitcherElementUtil.GetColorFromElement(element));
        }
    }

    [Fact]
    public void OnlyTheSevenMatchablesAreMatchable()
    {
        var matchable = Enum.GetValues<SwitcherElementType>().Where(SwitcherElementUtil.IsMatchable).Select(e => (int)e);
        // Enum.GetValues sorts by numeric value, so this compares the numbers as well as the set
        // of matchables.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, matchable);
        Assert.Equal(48, Enum.GetValues<SwitcherElementType>().Length);
    }

    /// <summary>
    /// One second is 60 ticks, so 30 ticks give 30 / 60 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(60, 1f)]
    [InlineData(30, 0.5f)]
    [InlineData(0, 0f)]
    public void TicksToSeconds(int ticks, float seconds)
    {
        Assert.Equal(seconds, Ticks.ToSeconds(ticks));
    }

    [Theory]
    [InlineData(-1, new TileArchetypeType[0])]
    [InlineData(0, new TileArchetypeType[0])]
    [InlineData(1, new[] { TileArchetypeType.Pyramid, TileArchetypeType.VerticalSnake })]
    [InlineData(2, new[] { TileArchetypeType.Pyramid, TileArchetypeType.VerticalSnake, TileArchetypeType.Bomb })]
    [InlineData(3, new[] { TileArchetypeType.Pyramid, TileArchetypeType.VerticalSnake, TileArchetypeType.Bomb, TileArchetypeType.ColorCube })]
    [InlineData(7, new[] { TileArchetypeType.Pyramid, TileArchetypeType.VerticalSnake, TileArchetypeType.Bomb, TileArchetypeType.ColorCube })]
    public void StreakSpecialsGrowWithTheTier(int tier, TileArchetypeType[] expected)
    {
        Assert.Equal(expected, StreakRewards.GetSpecialsForStreakTier(tier));
        // Two calls must hand out separate arrays, the empty ones included, so a caller that edits
        // its result can't change what another one gets.
        Assert.NotSame(StreakRewards.GetSpecialsForStreakTier(tier), StreakRewards.GetSpecialsForStreakTier(tier));
    }
}
