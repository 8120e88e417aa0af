/*
 * Checks the names of A/B test folders for levels: that no test is active, how a name is cut out
 * of a content path, and which names are accepted at all.
 */
using VantorsMatch.Economy.Levels;

namespace VantorsMatch.Tests.Economy.Levels;

public sealed class LevelAbTestingServiceTests
{
    [Fact]
    public void NoLevelTestRunsInThisBuild()
    {
        var service = new LevelAbTestingService();

        Assert.Empty(service.GetAbTestFolders());
        // Each call answers a new collection, so a caller's changes cannot reach the next one.
        Assert.NotSame(service.GetAbTestFolders(), service.GetAbTestFolders());
    }

    /// <summary>
    /// Both kinds of slash are accepted. The name needs a number at its end and a slash after it,
    /// so ab_x, ab_x_1a and a path that stops at ab_x_12 give an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData(@"Content\AbTests\ab_x_12\LiveLevelData\Progression_1", "ab_x_12")]
    [InlineData("Content/AbTests/ab_new_levels_3/LiveLevelData", "ab_new_levels_3")]
    [InlineData("Content/AbTests/ab_x/LiveLevelData", "")]
    [InlineData("Content/AbTests/ab_x_12", "")]
    [InlineData("Content/LiveLevelData/Progression_1", "")]
    [InlineData("Content/AbTests/ab_x_1a/LiveLevelData", "")]
    public void TheFolderNameIsTheAbPartOfAPathUpToTheNextSlash(string path, string folder)
    {
        Assert.Equal(folder, LevelAbTestingService.ParseAbTestFolderName(path));
    }

    /// <summary>
    /// The rejected rows include a trailing newline, which a pattern ending in $ would let through,
    /// an Arabic digit, which \d would match, and path parts that could lead out of the folder. The
    /// prefix must be lower case, while the word may hold capitals and underscores.
    /// </summary>
    [Theory]
    [InlineData("ab_x_1", true)]
    [InlineData("ab_New_levels_20", true)]
    [InlineData("ab__1", false)]
    [InlineData("ab_x_", false)]
    [InlineData("ab_x_1\n", false)]
    [InlineData("ab_x_1/..", false)]
    [InlineData("ab_../../x_1", false)]
    [InlineData(@"ab_x\y_1", false)]
    [InlineData("ab_é_1", false)]
    [InlineData("ab_x_١", false)]
    [InlineData("AB_x_1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAsciiNamesOfTheFormAbWordNumberAreFolderNames(string? folderName, bool valid)
    {
        Assert.Equal(valid, LevelAbTestingService.IsAbTestFolderName(folderName));
    }
}
