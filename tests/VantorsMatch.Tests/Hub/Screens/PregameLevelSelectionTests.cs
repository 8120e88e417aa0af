/*
 * Checks how EndOfContentLevelId turns a tournament's list name and round into a level id.
 */
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Hub.Screens;

namespace VantorsMatch.Tests.Hub.Screens;

public sealed class PregameLevelSelectionTests
{
    private static readonly EventLevelConfigsSo Configs = new()
    {
        EndOfContentLevelsSos =
        [
            new EndOfContentLevelsSo { Name = "Spring", LevelIdList = new LevelIdList { Ids = [401, 402, 403] } },
            new EndOfContentLevelsSo { Name = "Empty" },
        ],
        DefaultEndOfContentLevels = new EndOfContentLevelsSo { Name = "Default", LevelIdList = new LevelIdList { Ids = [901, 902] } },
    };

    /// <summary>
    /// The default list wraps as well: round 3 of its two ids is 3 % 2 = 1, giving 902. A null name
    /// counts as unknown, but a list that is found and has no ids gives level 1 and does not fall
    /// back to the default list.
    /// </summary>
    [Theory]
    [InlineData("Spring", 0, 401)]
    [InlineData("Spring", 2, 403)]
    // Past the list's end the rounds start again at its head: round 5 of three plays the third.
    [InlineData("Spring", 5, 403)]
    [InlineData("Unknown", 0, 901)]
    [InlineData("Unknown", 3, 902)]
    [InlineData(null, 0, 901)]
    [InlineData("Empty", 4, 1)]
    public void ATournamentRoundPlaysItsListsLevelOrTheDefaultListsWhenTheNameIsUnknown(string? levelConfigSo, int round, int level) =>
        Assert.Equal(level, PregameLevelSelection.EndOfContentLevelId(Configs, levelConfigSo, round));
}
