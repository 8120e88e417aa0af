/*
 * Checks the static level catalogue that maps a progression and a level ordinal to a world. The
 * first tests probe world borders, unknown levels and the end of content with fixed numbers, and
 * the later ones walk the whole table to show that worlds are numbered from one and follow on
 * without gaps. Adding or resizing worlds means changing the expected numbers here as well.
 */
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Tests.Foundation.Levels;

public sealed class LevelPathLookupTests
{
    /// <summary>
    /// Ordinal 20 is still world 1 and 21 is world 2, so an end belongs to its own world. Only ends
    /// are compared, which is why 0 and -7 also land in world 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 20, 1)]
    [InlineData(1, 21, 2)]
    [InlineData(1, 57, 3)]
    [InlineData(1, 501, 9)]
    [InlineData(1, 555, 9)]
    [InlineData(1, 0, 1)]
    [InlineData(1, -7, 1)]
    [InlineData(9000, 15, 1)]
    [InlineData(9006, -1, 1)]
    public void ALevelLiesInTheFirstWorldWhoseEndIsNotBelowIt(long progressionId, long ordinal, long world)
    {
        Assert.Equal(world, LevelPathLookup.GetWorldIdForLevel(progressionId, ordinal));
    }

    [Theory]
    [InlineData(1, 556, "Unknown level ordinal 556 in progression 1")]
    [InlineData(9003, 13, "Unknown level ordinal 13 in progression 9003")]
    [InlineData(0, 1, "Unknown progression 0 (level 1")]
    [InlineData(9009, 2, "Unknown progression 9009 (level 2")]
    public void ALevelTheCatalogueLacksHasNoWorld(long progressionId, long ordinal, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => LevelPathLookup.GetWorldIdForLevel(progressionId, ordinal));
        // The whole message is compared, so any change of wording or punctuation fails here.
        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// 555 is the last level of progression 1 and is not yet the end; 556 is.
    /// </summary>
    [Theory]
    [InlineData(1, 555, false)]
    [InlineData(1, 556, true)]
    [InlineData(1, 1, false)]
    [InlineData(9003, 12, false)]
    [InlineData(9003, 13, true)]
    public void TheEndOfContentLiesStrictlyBeyondTheLastLevel(int progressionId, int playerLevel, bool endOfContent)
    {
        Assert.Equal(endOfContent, LevelPathLookup.IsAtEndOfContent(progressionId, playerLevel));
    }

    [Theory]
    [InlineData(1, 555)]
    [InlineData(9000, 15)]
    [InlineData(9006, 17)]
    [InlineData(9008, 3)]
    public void TheMaximumLevelIsTheLastWorldsEnd(int progressionId, long maximum)
    {
        Assert.Equal(maximum, LevelPathLookup.GetMaxLevelForProgression(progressionId));
    }

    [Fact]
    public void AnUnknownProgressionHasNoMaximumNorEndOfContent()
    {
        Assert.Equal("Unknown progression 0 ", Assert.Throws<ArgumentException>(() => LevelPathLookup.GetMaxLevelForProgression(0)).Message);
        Assert.Equal("Unknown progression 5", Assert.Throws<ArgumentException>(() => LevelPathLookup.IsAtEndOfContent(5, 1)).Message);
    }

    [Fact]
    public void EveryProgressionsWorldsFollowOnWithoutGapsFromLevelOne()
    {
        // Indexed by progression id minus 9000, so 9000 expects 15 levels and 9006 expects 17.
        long[] challengeLevels = [15, 3, 3, 12, 3, 3, 17, 3, 3];
        Assert.Equal(10, LevelPathLookup.WORLD_META_DATA.Count);
        foreach (var (progressionId, worlds) in LevelPathLookup.WORLD_META_DATA)
        {
            // Holds the start the next world must have. After the last world it is one past the
            // final level, hence the minus one below.
            long next = 1;
            for (int i = 0; i < worlds.Count; i++)
            {
                Assert.Equal(i + 1, worlds[i].worldId);
                Assert.Equal(next, worlds[i].startOrdinal);
                next = worlds[i].endOrdinal + 1;
            }

            long expectedLast = progressionId == 1 ? 555 : challengeLevels[progressionId - 9000];
            Assert.Equal(expectedLast, next - 1);
        }

        var main = LevelPathLookup.GetWorldsMetaData(1);
        Assert.Equal(9, main.Count);
        // With no gaps or overlaps from level 1, the world sizes must add up to the last ordinal.
        Assert.Equal(555, main.Sum(world => world.NumberOfLevels));
    }

    [Fact]
    public void TheWorldsHandedOutAreACopyAndAnUnknownProgressionHasNone()
    {
        // Clearing the returned list must leave the catalogue intact, so the next call still finds
        // nine worlds.
        LevelPathLookup.GetWorldsMetaData(1).Clear();

        Assert.Equal(9, LevelPathLookup.GetWorldsMetaData(1).Count);
        Assert.Empty(LevelPathLookup.GetWorldsMetaData(5));
    }
}
