using System.Globalization;
using Host.Objects;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Sliders;

/// <summary>
/// A progress bar with a caption in percent or as value over maximum, set at once or moved by an eased animation
/// (a quick one when it fills up to 1), with events while an awaited move runs.
/// </summary>
public sealed class SliderValueController : Component
{
    public const int GOAL_TWEEN_ID = 4701;
    public const int AWAITED_GOAL_TWEEN_ID = 4702;
    public const string PERCENTAGE_FORMAT = "{0}%";
    public const string FRACTION_FORMAT = "{0} / {1}";

    private ValueTween<float>? _sliderTween;
    private float _sliderGoal = float.NaN;
    private bool _textIsNull;
    private long _shownValue = long.MinValue;
    private float _shownMax = float.NaN;

    /// <summary>Raised when an awaited move starts playing.</summary>
    public event Action? OnSliderPlaying;

    /// <summary>Raised on every step of an awaited move.</summary>
    public event Action? OnSliderUpdate;

    public Slider? Slider { get; set; }

    public Label? Text { get; set; }

    public TextDisplayFormat TextDisplayFormat { get; set; } = TextDisplayFormat.Percentage;

    /// <summary>How long a move to a goal other than 1 takes.</summary>
    public float SliderUpdateTime { get; set; } = 1f;

    /// <summary>How long a move to the goal 1 takes.</summary>
    public float SliderFinishTime { get; set; } = 0.2f;

    public Ease EaseType { get; set; } = Ease.OutCubic;

    public float SliderGoal => _sliderGoal;

    public ValueTween<float>? SliderTween => _sliderTween;

    public float CurrentSliderValue { get; set; }

    public void SetSliderMinMaxValue(float min, float max)
    {
        if (Slider != null)
        {
            Slider.MinValue = min;
            Slider.MaxValue = max;
        }
        UpdateSliderText(CurrentSliderValue);
    }

    public float GetSliderMaxValue() => Slider?.MaxValue ?? 0f;

    public void SetInstantSliderValue(float value)
    {
        StopMove();
        CurrentSliderValue = value;
        Slider?.SetValueWithoutNotify(value);
        UpdateSliderText(value);
    }

    /// <summary>Starts a move to the goal unless it is already the goal; the caption stays as it is meanwhile.</summary>
    public void SetSliderGoal(float goal)
    {
        if (NearlyEqual(goal, _sliderGoal))
        {
            return;
        }
        StopMove();
        _sliderGoal = goal;
        _sliderTween = Move(goal, GOAL_TWEEN_ID, static (controller, value) => controller.CurrentSliderValue = value);
    }

    /// <summary>Moves to the goal, refreshing the caption on every step, and completes when the move ends; cancelling kills it.</summary>
    public async Task SetSliderGoalAsync(float goal, CancellationToken cancellationToken)
    {
        StopMove();
        _sliderGoal = goal;
        var tween = Move(goal, AWAITED_GOAL_TWEEN_ID, static (controller, value) => controller.OnAwaitedStep(value))
            .OnStart(() => OnSliderPlaying?.Invoke());
        _sliderTween = tween;
        await tween.ToTask(cancellationToken);
    }

    public void UpdateSliderText(float value)
    {
        if (_textIsNull || Text == null)
        {
            return;
        }
        switch (TextDisplayFormat)
        {
            case TextDisplayFormat.Percentage:
                var percent = (long)(CurrentSliderValue * 100f);
                if (percent != _shownValue || !float.IsNaN(_shownMax))
                {
                    _shownValue = percent;
                    _shownMax = float.NaN;
                    Text.Text = string.Format(CultureInfo.InvariantCulture, PERCENTAGE_FORMAT, percent);
                }
                break;
            case TextDisplayFormat.Fraction:
                var rounded = (long)MathF.Round(value, MidpointRounding.ToEven);
                var max = GetSliderMaxValue();
                if (rounded != _shownValue || !max.Equals(_shownMax))
                {
                    _shownValue = rounded;
                    _shownMax = max;
                    Text.Text = string.Format(CultureInfo.InvariantCulture, FRACTION_FORMAT, rounded, max);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(TextDisplayFormat), TextDisplayFormat, "No caption for this format.");
        }
    }

    /// <summary>Equal within the float tolerance of the engine: a millionth of the larger, or a few of the smallest floats.</summary>
    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    protected override void Start() => _textIsNull = Text == null;

    protected override void Update() => Slider?.SetValueWithoutNotify(CurrentSliderValue);

    protected override void OnDestroy() => StopMove();

    private ValueTween<float> Move(float goal, int id, Action<SliderValueController, float> step)
    {
        var duration = NearlyEqual(goal, 1f) ? SliderFinishTime : SliderUpdateTime;
        return TweenRunner.Of(Loop).Value(CurrentSliderValue, goal, duration, value => step(this, value))
            .WithEase(EaseType).WithId(id).LinkTo(GameObject);
    }

    private void OnAwaitedStep(float value)
    {
        CurrentSliderValue = value;
        UpdateSliderText(value);
        OnSliderUpdate?.Invoke();
    }

    private void StopMove()
    {
        _sliderTween?.Kill();
        _sliderTween = null;
    }
}
