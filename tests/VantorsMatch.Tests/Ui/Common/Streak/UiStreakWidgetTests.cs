/*
 * Tests what the streak widget shows for a level and for an event state. Widget wires pictures, a
 * label and three panels to a UiStreakWidget with the looks it is given. The level test reads the
 * looks from the content folder, so its texts and pictures depend on that design file, while the
 * state test passes an empty set because switching panels needs no entries.
 */
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Streak;

namespace VantorsMatch.Tests.Ui.Common.Streak;

public sealed class UiStreakWidgetTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    private UiStreakWidget Widget(StreakVisualElementsSo looks)
    {
        var root = _screen.Canvas.RectTransform.CreateChild("Streak");
        return root.GameObject.AddComponent<UiStreakWidget>(w =>
        {
            w.StreakVisualElementsSo = looks;
            w.StreakSnakeImage = root.CreateChild("Snake").GameObject.AddComponent<DrawnPicture>();
            w.StreakProgressImage = root.CreateChild("Progress").GameObject.AddComponent<DrawnPicture>();
            w.StreakRewardImage = root.CreateChild("Reward").GameObject.AddComponent<DrawnPicture>();
            w.StreakProgressText = root.CreateChild("Text").GameObject.AddComponent<Label>();
            w.StreakRunningPanel = root.CreateChild("Running").GameObject;
            w.StreakRunningTimePanel = root.CreateChild("RunningTime").GameObject;
            w.StreakUpcomingPanel = root.CreateChild("Upcoming").GameObject;
        });
    }

    [Fact]
    public void LevelZeroGreysTheSnakeAndALevelWithoutAnEntryClearsThePictures()
    {
        var looks = PresentationData.Read<StreakVisualElementsSo>(ContentFolder.Path(), "Design", "StreakVisualElementsSo.json");
        var widget = Widget(looks);

        // Level 0 still has an entry and a picture; only the snake's colour changes to the grey
        // one.
        widget.SetStreakRunningState(0);
        Assert.Equal("0/3", widget.StreakProgressText!.Text);
        Assert.Equal(widget.GrayscaleSpriteMaterial, widget.StreakSnakeImage!.Color);
        // The key is looked up among the drawn pictures, so an entry naming a picture that does
        // not exist fails here.
        Assert.True(PictureArt.Contains(widget.StreakSnakeImage.Key));

        // Going from 0 to 2 on the same widget shows that the grey tint is reset to white and does
        // not linger.
        widget.SetStreakRunningState(2);
        Assert.Equal(("2/3", Color.White), (widget.StreakProgressText.Text, widget.StreakSnakeImage.Color));

        // Level 7 has no entry in the looks. The text falls back to "0/3" and the three picture
        // keys become null, so nothing from level 2 stays on screen.
        widget.SetStreakRunningState(7);
        Assert.Equal("0/3", widget.StreakProgressText.Text);
        Assert.Equal((null, null, null), (widget.StreakSnakeImage.Key, widget.StreakProgressImage!.Key, widget.StreakRewardImage!.Key));
    }

    /// <summary>
    /// The time panel accompanies the running panel only while an event runs; On shows the running
    /// panel without it, and an upcoming event shows its own panel alone.
    /// </summary>
    [Theory]
    [InlineData(StreakState.Off, false, false, false)]
    [InlineData(StreakState.On, false, true, false)]
    [InlineData(StreakState.EventRunning, false, true, true)]
    [InlineData(StreakState.EventUpcoming, true, false, false)]
    public void EachStateShowsItsPanels(StreakState state, bool upcoming, bool running, bool runningTime)
    {
        var widget = Widget(new StreakVisualElementsSo());

        widget.SetStreakState(state);

        Assert.Equal((upcoming, running, runningTime),
            (widget.StreakUpcomingPanel!.ActiveSelf, widget.StreakRunningPanel!.ActiveSelf, widget.StreakRunningTimePanel!.ActiveSelf));
    }
}
