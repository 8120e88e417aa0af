/*
 * Builds a LifeView by hand on a headless host and checks which of its parts are active after
 * SetData and SetClickable. The constructor makes the view, and xUnit constructs the class anew
 * for each row, so no state carries over.
 */
using Host.Loop;
using Host.Ui;
using VantorsMatch.Ui.Common.Lives;

namespace VantorsMatch.Tests.Ui.Common.Lives;

public sealed class LifeViewTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly LifeView _view;

    public LifeViewTests()
    {
        var root = _host.Scenes.CreateScene("Ui").CreateGameObject("Lives");
        Label Text(string name) => root.CreateChild(name).AddComponent<Label>();
        // The parts are assigned in the callback, before the view is handed to the tests. Labels
        // stand in for the pictures too, since only their active state is read.
        _view = root.AddComponent<LifeView>(view =>
        {
            view.LifeCounterText = Text("Count");
            view.TimerText = Text("Timer");
            view.FullText = Text("Full");
            view.InfiniteLivesImage = Text("Infinite");
            view.BuyLivesIcon = Text("Buy");
            view.PurchaseLivesBtn = root.AddComponent<Button>();
        });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With 5 of 5 lives the full label shows and the timer does not; with 3 of 5 they swap.
    /// Unlimited lives put the picture in place of the count and show both the full label and the
    /// timer.
    /// </summary>
    [Theory]
    [InlineData(5, false, true, false, true, false)]
    [InlineData(3, false, true, false, false, true)]
    [InlineData(5, true, false, true, false, true)]
    public void TheCountTheFullLabelTheTimerAndTheUnlimitedPictureShowByTheLives(int lives, bool unlimited, bool count, bool picture, bool full, bool timer)
    {
        _view.SetData(lives, 5, unlimited, "29m  10s");

        Assert.Equal(
            (count, picture, full, timer),
            (_view.LifeCounterText!.GameObject.ActiveSelf, _view.InfiniteLivesImage!.GameObject.ActiveSelf,
                _view.FullText!.GameObject.ActiveSelf, _view.TimerText!.GameObject.ActiveSelf));
        Assert.Equal(lives.ToString(System.Globalization.CultureInfo.InvariantCulture), _view.LifeCounterText.Text);
        // The text is written even in the first row, where the timer's object is inactive.
        Assert.Equal("29m  10s", _view.TimerText.Text);
    }

    /// <summary>
    /// Both the request and the view's own setting must be true, and the buy icon follows the
    /// button.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheBuyButtonTakesTapsOnlyWhenAskedAndAllowedByTheDesigners(bool asked, bool allowed, bool clickable)
    {
        _view.Clickable = allowed;
        _view.SetClickable(asked);

        Assert.Equal(clickable, _view.PurchaseLivesBtn!.Interactable);
        Assert.Equal(clickable, _view.BuyLivesIcon!.GameObject.ActiveSelf);
    }
}
