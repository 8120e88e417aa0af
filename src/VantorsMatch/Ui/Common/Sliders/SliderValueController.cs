using System.Globalization;
using Host.Objects;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Sliders;

/// <summary>A bar with an animated value and its text ("value/maximum").</summary>
public sealed class SliderValueController : Component
{
    private ValueTween<float>? _animation;
    private int _shownValue = int.MinValue;
    private int _shownMax = int.MinValue;

    public Slider? Slider { get; set; }

    public Label? ValueText { get; set; }

    /// <summary>How long a fill to a new goal takes.</summary>
    public float AnimationDuration { get; set; } = 0.5f;

    public float CurrentSliderValue { get; private set; }

    public void SetInstantSliderValue(float value)
    {
        _animation?.Kill();
        _animation = null;
        CurrentSliderValue = value;
        if (Slider != null)
        {
            Slider.SetValueWithoutNotify(value);
        }
        WriteText();
    }

    public void SetSliderMinMaxValue(float min, float max)
    {
        if (Slider != null)
        {
            Slider.MinValue = min;
            Slider.MaxValue = max;
        }
        WriteText();
    }

    public float GetSliderMaxValue() => Slider?.MaxValue ?? 0f;

    /// <summary>Animates the value from where it is to the goal; cancelling the token kills the animation.</summary>
    public async Task SetSliderGoalAsync(float goal, CancellationToken cancellationToken)
    {
        _animation?.Kill();
        _animation = TweenRunner.Of(Loop).Value(CurrentSliderValue, goal, AnimationDuration, OnAnimated).LinkTo(GameObject);
        await _animation.ToTask(cancellationToken);
    }

    private void OnAnimated(float value)
    {
        CurrentSliderValue = value;
        Slider?.SetValueWithoutNotify(value);
        WriteText();
    }

    // Rewritten only when the whole numbers change, so a running fill makes a new text a few times, not every frame.
    private void WriteText()
    {
        if (ValueText == null)
        {
            return;
        }
        var value = (int)MathF.Round(CurrentSliderValue);
        var max = (int)MathF.Round(GetSliderMaxValue());
        if (value == _shownValue && max == _shownMax)
        {
            return;
        }
        _shownValue = value;
        _shownMax = max;
        ValueText.Text = value.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
    }
}
