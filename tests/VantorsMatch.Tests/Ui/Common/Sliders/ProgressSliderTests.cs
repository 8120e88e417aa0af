/*
 * Runs a ProgressSlider on a headless screen with a fixed frame step, first setting the old value
 * and maximum with Initialize and then moving to the new value with Play.
 */
using Host.Ui;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Sliders;

namespace VantorsMatch.Tests.Ui.Common.Sliders;

public sealed class ProgressSliderTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void TheBarStartsAtTheOldValueAndGlidesToTheNewOneOverTheDuration()
    {
        var root = _screen.Canvas.RectTransform.CreateChild("Progress");
        var progress = root.GameObject.AddComponent<ProgressSlider>(p => p.Slider = root.GameObject.AddComponent<Slider>());
        _screen.Host.RunFrame();

        progress.Initialize(2, 10);
        Assert.Equal((0f, 10f, 2f), (progress.Slider!.MinValue, progress.Slider.MaxValue, progress.Slider.Value));
        progress.Play(8, 1);
        _screen.Host.RunFrames(30, 1 / 60.0);
        // Thirty frames of 1/60 s are half of the one-second move, so the value must have left 2
        // without reaching 8; the wide range ties the test to no particular easing.
        Assert.InRange(progress.Slider.Value, 2.5f, 7.9f);
        _screen.Host.RunFrames(35, 1 / 60.0);

        Assert.Equal(8f, progress.Slider.Value);
    }
}
