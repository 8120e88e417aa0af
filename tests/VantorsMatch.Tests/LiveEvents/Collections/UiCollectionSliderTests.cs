/*
 * Plays progress steps on a collection slider inside a headless screen and checks which events it
 * raises, in what order and when. The constructor builds the widget tree by hand and subscribes to
 * the slider's four events, each of which adds a line to a shared list. Tests start an animation
 * through Animate, run frames until its task ends, then read the list and the bar. Time moves on
 * only when a test runs frames, so the recorded times are those of the host loop.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Sliders;

namespace VantorsMatch.Tests.LiveEvents.Collections;

public sealed class UiCollectionSliderTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    private readonly List<string> _events = new();
    private readonly UiCollectionSlider _slider;

    public UiCollectionSliderTests()
    {
        var root = _screen.Canvas.RectTransform.CreateChild("Slider");
        var bar = root.CreateChild("Bar").GameObject.AddComponent<Slider>();
        var text = root.CreateChild("Text").GameObject.AddComponent<Label>();
        var controller = root.GameObject.AddComponent<SliderValueController>(c =>
        {
            c.Slider = bar;
            c.Text = text;
            c.TextDisplayFormat = TextDisplayFormat.Fraction;
        });
        // The tick is a child of the slider's root, beside the reward and not under it.
        var reward = root.CreateChild("Reward").GameObject.AddComponent<UiReward>(r => r.CheckmarkImage = root.CreateChild("Tick").GameObject);
        var timer = root.CreateChild("Timer").GameObject.AddComponent<Label>();
        _slider = root.GameObject.AddComponent<UiCollectionSlider>(s =>
        {
            s.Slider = controller;
            s.UiReward = reward;
            s.TimerText = timer;
        });
        _slider.OnFillAnimationStarted += step => _events.Add(At("started", step));
        _slider.OnFillAnimationStepCompleted += step => _events.Add(At("step", step));
        _slider.OnProgressLevelCompleted += step => _events.Add(At("level", step));
        _slider.OnFillAnimationCompleted += step => _events.Add(At("completed", step));
        // Runs one frame once everything is wired, before a test touches the slider.
        _screen.Host.RunFrame();
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Gives lines such as "step 10/10 at 0.50". Tests cut them at spaces, taking the first word as
    /// the event name and the last as the time, so a new field must not change those two places.
    /// </summary>
    private string At(string name, CollectionProgress step) =>
        name + " " + step.AnimationEndAmount + "/" + step.MaxAmount + " at " + _screen.Host.Loop.Time.UnscaledTime.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes start before end for easy reading, while the constructor it calls wants end first.
    /// </summary>
    private static CollectionProgress Step(int start, int end, int max) => new(end, start, 0, max, new RewardsData());

    private Task Animate(CancellationToken token, params CollectionProgress[] steps) =>
        _screen.Host.Invoke(() => _slider.AnimateCollectionProgressAsync(steps, token));

    [Fact]
    public void OneStepThatStartsWhereItEndsSetsTheBarAtOnceWithoutEvents()
    {
        // A single step from 4 to 4 has nothing to animate, so the task is already complete when
        // the call returns and no frame needs to run.
        var done = Animate(CancellationToken.None, Step(4, 4, 10));

        Assert.True(done.IsCompletedSuccessfully);
        Assert.Equal(4f, _slider.Slider!.CurrentSliderValue);
        Assert.Equal(10f, _slider.Slider.GetSliderMaxValue());
        Assert.Empty(_events);
    }

    [Fact]
    public void FillingALevelTicksItsRewardAndPausesBeforeTheEnd()
    {
        var start = _screen.Host.Loop.Time.UnscaledTime;
        var done = Animate(CancellationToken.None, Step(2, 10, 10));
        _screen.Host.RunUntil(() => done.IsCompleted, 200);

        Assert.Equal(["started", "step", "level", "completed"], _events.Select(e => e.Split(' ')[0]));
        var times = _events.Select(e => double.Parse(e.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // The pause between the filled level and the end is about 0.3 seconds. The range leaves
        // room for the length of a frame and for times rounded to two decimals.
        Assert.InRange(times[3] - times[2], 0.29, 0.35);
        Assert.Equal(UiRewardState.Completed, _slider.UiReward!.State);
        Assert.True(_slider.SliderReachedEnd());
        Assert.True(times[0] - start < 0.05);
    }

    [Fact]
    public void ThreeStepsOverTwoLevelsRestartTheBarAndCompleteOnlyAfterTheLast()
    {
        // The first two steps fill their bars and raise "level". The third stops at 7 of 30, so it
        // raises none, and "completed" comes once, after it.
        var done = Animate(CancellationToken.None, Step(5, 10, 10), Step(0, 20, 20), Step(0, 7, 30));
        _screen.Host.RunUntil(() => done.IsCompleted, 600);

        Assert.Equal(
            ["started 10/10", "step 10/10", "level 10/10", "started 20/20", "step 20/20", "level 20/20", "started 7/30", "step 7/30", "completed 7/30"],
            _events.Select(e => e[..e.IndexOf(" at", StringComparison.Ordinal)]));
        Assert.Equal(7f, _slider.Slider!.CurrentSliderValue);
        Assert.Equal("7 / 30", _slider.Slider.Text!.Text);
    }

    [Fact]
    public void CancellingWhileABarFillsLetsThatFillEndAndStopsBeforeItsStepEvent()
    {
        using var cancel = new CancellationTokenSource();
        var done = Animate(cancel.Token, Step(0, 5, 10), Step(0, 5, 10));
        // Five frames are about 0.08 seconds, enough to raise "started" but not to finish the
        // fill.
        _screen.Host.RunFrames(5, 1 / 60.0);
        cancel.Cancel();
        _screen.Host.RunUntil(() => done.IsCompleted, 200);

        // The bar still reaches 5, but no "step" follows. Both steps run from 0 to 5, so it is the
        // single "started" that shows the second one never began.
        Assert.Equal(["started"], _events.Select(e => e.Split(' ')[0]));
        Assert.Equal(5f, _slider.Slider!.CurrentSliderValue);
    }

    [Fact]
    public void ATimerTextThatIsNotShownIsLeftAlone()
    {
        _slider.SetTimerText("1d  2h");
        // With its label inactive, the second call leaves the old text in place.
        _slider.TimerText!.GameObject.SetActive(false);
        _slider.SetTimerText("9h");

        Assert.Equal("1d  2h", _slider.TimerText.Text);
    }
}
