/*
 * Tests how SliderValueController moves a slider and writes its caption. Controller builds the
 * slider, the optional label and the component, and runs one frame before handing it over. The
 * tests then set a value at once, start a move with SetSliderGoal or await one with
 * SetSliderGoalAsync. Moves are told apart by the duration and Id of SliderTween, and they advance
 * only as the host runs frames.
 */
using Host.Ui;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Sliders;

namespace VantorsMatch.Tests.Ui.Common.Sliders;

public sealed class SliderValueControllerTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    private SliderValueController Controller(TextDisplayFormat format, bool caption = true)
    {
        var root = _screen.Canvas.RectTransform.CreateChild("Slider");
        var slider = root.CreateChild("Bar").GameObject.AddComponent<Slider>();
        var text = caption ? root.CreateChild("Text").GameObject.AddComponent<Label>() : null;
        var controller = root.GameObject.AddComponent<SliderValueController>(c =>
        {
            c.Slider = slider;
            c.Text = text;
            c.TextDisplayFormat = format;
        });
        _screen.Host.RunFrame();
        return controller;
    }

    /// <summary>
    /// Percentages are cut, not rounded, so 0.999 gives 99% and 100% appears only at the full
    /// value. Fractions round halves to the even number, 2.5 to 2 and 3.5 to 4, while the maximum
    /// is printed as it is, as in "1 / 2.5".
    /// </summary>
    [Theory]
    [InlineData(TextDisplayFormat.Percentage, 1f, 0.999f, "99%")]
    [InlineData(TextDisplayFormat.Percentage, 1f, 1f, "100%")]
    [InlineData(TextDisplayFormat.Fraction, 10f, 2.5f, "2 / 10")]
    [InlineData(TextDisplayFormat.Fraction, 10f, 3.5f, "4 / 10")]
    [InlineData(TextDisplayFormat.Fraction, 2.5f, 1f, "1 / 2.5")]
    public void TheCaptionCutsPercentsAndRoundsFractionsToEven(TextDisplayFormat format, float max, float value, string caption)
    {
        var controller = Controller(format);
        controller.SetSliderMinMaxValue(0f, max);

        controller.SetInstantSliderValue(value);

        Assert.Equal(caption, controller.Text!.Text);
        // The rounding touches the caption alone; the slider keeps the exact value.
        Assert.Equal(value, controller.Slider!.Value);
    }

    /// <summary>
    /// A goal of 1 gets the short 0.2 s move, and the other row, 0.5, takes a full second.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(0.5f, 1f)]
    public void AMoveToOneIsTheQuickFinishAndAnyOtherTakesTheUpdateTime(float goal, float seconds)
    {
        var controller = Controller(TextDisplayFormat.Percentage);

        controller.SetSliderGoal(goal);

        Assert.Equal((seconds, SliderValueController.GOAL_TWEEN_ID), (controller.SliderTween!.Duration, controller.SliderTween.Id));
        // Two spare frames cover the end of the move: 0.2 s gives 12 + 2 frames and 1 s gives 60 +
        // 2.
        _screen.Host.RunFrames((int)(seconds * 60) + 2, 1 / 60.0);
        Assert.Equal(goal, controller.CurrentSliderValue);
        Assert.Equal(goal, controller.Slider!.Value);
        // A plain move leaves the caption blank, unlike the awaited move, which ends with its text
        // written.
        Assert.Equal(string.Empty, controller.Text!.Text);
    }

    [Fact]
    public void TheSameGoalStartsNoMoveButAnAwaitedOneRunsWithItsEventsAndCaption()
    {
        var controller = Controller(TextDisplayFormat.Percentage);
        controller.SetSliderGoal(0.5f);
        var first = controller.SliderTween;
        controller.SetSliderGoal(0.5f);
        // Asking again for the goal already being approached must keep the same tween object, or
        // repeated calls would restart the move.
        Assert.Same(first, controller.SliderTween);

        var events = new List<string>();
        controller.OnSliderPlaying += () => events.Add("playing");
        controller.OnSliderUpdate += () => events.Add("update");
        // The awaited call skips that check: it replaces the tween even for an equal goal and
        // marks the new one with its own Id.
        var done = _screen.Host.Invoke(() => controller.SetSliderGoalAsync(0.5f, CancellationToken.None));
        Assert.NotSame(first, controller.SliderTween);
        Assert.Equal(SliderValueController.AWAITED_GOAL_TWEEN_ID, controller.SliderTween!.Id);
        _screen.Host.RunUntil(() => done.IsCompleted, 120);

        Assert.Equal("playing", events[0]);
        Assert.True(events.Count(e => e == "update") > 10);
        Assert.Equal("50%", controller.Text!.Text);
    }

    [Fact]
    public void WithoutACaptionNothingIsFormattedEvenInAFormatThatWouldThrow()
    {
        var controller = Controller((TextDisplayFormat)7, caption: false);

        controller.SetInstantSliderValue(0.3f);

        // The same format value throws once a label exists, which shows that the call above passed
        // because formatting was skipped.
        Assert.Throws<ArgumentOutOfRangeException>(() => Controller((TextDisplayFormat)7).SetInstantSliderValue(0.3f));
    }
}
