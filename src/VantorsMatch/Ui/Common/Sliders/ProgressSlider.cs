/*
 * Sets a slider's range and starting value in Initialize, then lets Play tween it to a new value;
 * both do nothing without a Slider.
 */
using Host.Objects;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Sliders;

/// <summary>A bar that animates from an old to a new value.</summary>
public sealed class ProgressSlider : Component
{
    public const int TWEEN_ID = 19001;

    public Slider? Slider { get; set; }

    public void Initialize(int oldValue, int maxValue)
    {
        if (Slider == null)
        {
            return;
        }
        Slider.MinValue = 0f;
        Slider.MaxValue = maxValue;
        Slider.SetValueWithoutNotify(oldValue);
    }

    public void Play(int newValue, int duration)
    {
        if (Slider is not { } slider)
        {
            return;
        }
        // Starts from the value the slider shows now, so Initialize must have set the old value
        // first.
        TweenRunner.Of(Loop).Value(slider.Value, newValue, duration, slider.SetValueWithoutNotify)
            .WithEase(TweenRunner.Of(Loop).DefaultEase).WithId(TWEEN_ID).LinkTo(GameObject);
    }
}
