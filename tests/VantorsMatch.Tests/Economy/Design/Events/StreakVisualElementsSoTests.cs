/*
 * Checks that a streak level resolves to the first entry listed for it, and that an unlisted level
 * such as 3 gives a blank level 0 entry instead of null.
 */
using VantorsMatch.Economy.Design.Events;

namespace VantorsMatch.Tests.Economy.Design.Events;

public sealed class StreakVisualElementsSoTests
{
    [Fact]
    public void A_streak_level_shows_its_first_entry_and_a_level_without_one_shows_nothing()
    {
        var visuals = new StreakVisualElementsSo { StreakStates = [new(1, "snake", "progress", "reward"), new(1, "other", null, null)] };

        Assert.Equal("snake", visuals.GetStreakVisualElementsByLevel(1).StreakSnakeSprite);
        Assert.Equal(new UiStreakData(0, null, null, null), visuals.GetStreakVisualElementsByLevel(3));
    }
}
