/*
 * Checks the validation in UiSwitcherObjectiveSpriteMap.Load, which asks the predicate it is given
 * whether a goal's picture can be drawn. One test loads the shipped table as it is; the other
 * loads a damaged copy from a temporary folder and reads the exception.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Objectives;

/// <summary>The goals' pictures as read: every goal of the shipped table shows its element's picture, and a picture nothing draws stops the read.</summary>
public sealed class UiSwitcherObjectiveSpriteMapTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static string Shipped => Path.Combine(ContentFolder.Path(), "Design", UiSwitcherObjectiveSpriteMap.FILE_NAME);

    [Fact]
    public void EveryShippedGoalShowsItsElementsOwnPicture()
    {
        var map = UiSwitcherObjectiveSpriteMap.Load(Shipped, new RecordingLoggerFactory(), ElementPictureBook.IsDrawn);

        // The message names goal and sprite, so a failure points to the table entry at fault.
        Assert.All(map.Map, goal => Assert.True(ElementPictureBook.Draws(goal.Sprite), $"{goal.ObjectiveType} shows \"{goal.Sprite}\""));
    }

    [Theory]
    [InlineData("objective_brick")]
    [InlineData("")]
    public void AGoalWhosePictureNothingDrawsStopsTheReadNamingTheGoal(string sprite)
    {
        var path = Path.Combine(_folder.Path, UiSwitcherObjectiveSpriteMap.FILE_NAME);
        // Swaps the picture of Element1 in a copy, leaving the shipped file untouched. If the
        // shipped table stopped naming element/element1, nothing would be replaced and the load
        // would not throw.
        File.WriteAllText(path, File.ReadAllText(Shipped).Replace("\"element/element1\"", "\"" + sprite + "\"", StringComparison.Ordinal));

        var error = Assert.Throws<InvalidDataException>(() => UiSwitcherObjectiveSpriteMap.Load(path, new RecordingLoggerFactory(), ElementPictureBook.IsDrawn));

        Assert.Contains(UiSwitcherObjectiveSpriteMap.FILE_NAME, error.Message, StringComparison.Ordinal);
        // An empty name is refused like an unknown one, and the message quotes it as "".
        Assert.Contains("the goal Element1 names the picture \"" + sprite + "\", which nothing draws", error.Message, StringComparison.Ordinal);
    }
}
