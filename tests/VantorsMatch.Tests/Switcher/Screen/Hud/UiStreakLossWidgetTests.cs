/*
 * Checks what UiStreakLossWidget shows for a given run of wins, using the design data loaded from
 * the content folder, so a change to that data can fail the test too. The widget is given its
 * player and design before the first frame, and its results are read after it.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Screen.Hud;

public sealed class UiStreakLossWidgetTests
{
    [Theory]
    [InlineData(0, 0, "streak/0/snake", 0)]
    [InlineData(1, 1, "streak/1/snake", 2)]
    public void TheWidgetShowsTheTiersSnakeAndTheSpecialsItPlaces(int consecutiveWins, int tier, string snake, int rewards)
    {
        // Without a win the tier is 0 and no specials are shown; one win gives tier 1 with two.
        using var screen = new ScreenHost();
        var design = DesignDataLoader.Load(ContentFolder.Path(), new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);
        var widget = screen.Canvas.GameObject.AddComponent<UiStreakLossWidget>(w =>
            w.SnakeImage = Host.Ui.RectTransform.Of(screen.Canvas.GameObject).CreateChild("Snake").GameObject.AddComponent<VantorsMatch.Ui.Common.Brand.DrawnPicture>());
        widget.Initialize(new PlayerAtLevel { GlobalOrdinalLevel = 200, ConsecutiveWins = consecutiveWins }, design.SwitcherElementMapSo, design.StreakVisualElementsSo);

        screen.Host.RunFrame();

        Assert.Equal(tier, widget.Tier);
        Assert.Equal(snake, widget.SnakeImage!.Key);
        Assert.Equal(rewards, widget.ShownRewards.Count);
        // On the row without rewards this passes on an empty list, so the count above is what
        // checks that case.
        Assert.All(widget.ShownRewards, sprite => Assert.False(string.IsNullOrEmpty(sprite)));
    }
}
