/*
 * Drives a progress bar with a reward at its end, over parts that UiCollectionSliderArt hands in
 * through the properties. The owner sets a resting value with InitializeSlider or SetSliderValue,
 * and AnimateCollectionProgressAsync plays a list of steps in order, raising the events as it
 * goes. A filled bar leaves the reward in its Completed state until the owner gives it the next
 * one through SetRewardState or SetRewardStateAsChest. A part may be null; calls on a missing one
 * are skipped.
 */
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Sliders;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>
/// The collections event's progress bar: it fills step by step through the levels crossed, ticks each level's
/// reward and pauses after it, and tells its owner at each step so that it can swap the reward and play effects.
/// </summary>
public sealed class UiCollectionSlider : Component
{
    /// <summary>
    /// The pause after a filled level, which keeps the tick on view before the next step starts.
    /// </summary>
    public const float FILL_DELAY_DURATION = 0.3f;

    private readonly ButtonListener _buttonListener = new();
    private CancellationTokenSource _cancellationToken = new();

    public event Action? OnButtonClicked;

    /// <summary>
    /// Raised before the bar jumps to the step's start, so the owner can swap the reward first.
    /// </summary>
    public event Action<CollectionProgress>? OnFillAnimationStarted;

    /// <summary>
    /// Raised after each step's fill, whether or not the bar reached its end.
    /// </summary>
    public event Action<CollectionProgress>? OnFillAnimationStepCompleted;

    public event Action<CollectionProgress>? OnProgressLevelCompleted;

    /// <summary>
    /// Raised once, after the last step and its pause; an empty list or a single step without
    /// movement raises none of the fill events.
    /// </summary>
    public event Action<CollectionProgress>? OnFillAnimationCompleted;

    public Button? Button { get; set; }

    public GameObject? SliderParent { get; set; }

    public GameObject? LockedSliderParent { get; set; }

    public SliderValueController? Slider { get; set; }

    public DrawnPicture? CollectionTargetImage { get; set; }

    public DrawnPicture? LockedCollectionTargetImage { get; set; }

    public Label? TimerText { get; set; }

    public Label? LockedTimerText { get; set; }

    public GameObject? RewardParent { get; set; }

    public GameObject? LockedRewardParent { get; set; }

    public UiReward? UiReward { get; set; }

    public void InitializeSlider(int min, int max, int initialValue)
    {
        Slider?.SetSliderMinMaxValue(min, max);
        Slider?.SetInstantSliderValue(initialValue);
    }

    public void SetSliderValue(CollectionProgress progress)
    {
        Slider?.SetInstantSliderValue(progress.AnimationStartAmount);
        Slider?.SetSliderMinMaxValue(0, progress.MaxAmount);
        if (progress.IsCompleted)
        {
            UiReward?.SetState(UiRewardState.Completed);
        }
    }

    /// <summary>
    /// With steps 10 to 20 of 20 and then 0 to 5 of 30, the bar fills, ticks the reward and pauses,
    /// then restarts at 0 and stops at 5 without a tick.
    /// </summary>
    public async Task AnimateCollectionProgressAsync(IReadOnlyList<CollectionProgress> steps, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(steps);
        _cancellationToken = new CancellationTokenSource();
        // Nothing moved since the last showing, so the bar is placed at once and no event is
        // raised.
        if (steps.Count == 1 && steps[0].AnimationStartAmount == steps[0].AnimationEndAmount)
        {
            SetSliderValue(steps[0] with { AnimationStartAmount = steps[0].AnimationEndAmount });
            return;
        }
        var token = _cancellationToken.Token;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            OnFillAnimationStarted?.Invoke(step);
            Slider?.SetInstantSliderValue(step.AnimationStartAmount);
            Slider?.SetSliderMinMaxValue(0, step.MaxAmount);
            if (Slider != null)
            {
                await Slider.SetSliderGoalAsync(step.AnimationEndAmount, token);
            }
            // The caller's token is checked after each wait, so a cancelled run raises no further
            // events.
            if (cancellationToken.IsCancellationRequested)
            {
                return;
            }
            OnFillAnimationStepCompleted?.Invoke(step);
            if (SliderReachedEnd())
            {
                UiReward?.SetState(UiRewardState.Completed);
                OnProgressLevelCompleted?.Invoke(step);
                await HostTask.Delay(FILL_DELAY_DURATION, token);
                if (cancellationToken.IsCancellationRequested)
                {
                    return;
                }
            }
            if (i == steps.Count - 1)
            {
                OnFillAnimationCompleted?.Invoke(step);
            }
        }
    }

    public void SetTargetSprite(string? sprite) => CollectionTargetImage?.TrySetKey(sprite);

    /// <summary>
    /// The state goes in before the reward: UiReward ignores a reward while it is completed, so
    /// leaving Completed first lets the next tier's amount through.
    /// </summary>
    public void SetRewardState(UiRewardState state, IReward reward, string? sprite, TimeStringService timeStringService)
    {
        UiReward?.SetSprite(sprite);
        UiReward?.SetState(state);
        UiReward?.SetReward(reward, timeStringService);
    }

    /// <summary>
    /// The chest look comes last, because a state other than Completed shows the captions again and
    /// the chest must hide them.
    /// </summary>
    public void SetRewardStateAsChest(UiRewardState state, string? sprite)
    {
        UiReward?.SetSprite(sprite);
        UiReward?.SetState(state);
        UiReward?.SetAsChest();
    }

    /// <summary>
    /// Swaps the normal parts for the locked ones; no method here swaps them back.
    /// </summary>
    public void SetLockedState(string? sprite)
    {
        SliderParent?.SetActive(false);
        RewardParent?.SetActive(false);
        LockedSliderParent?.SetActive(true);
        LockedRewardParent?.SetActive(true);
        LockedCollectionTargetImage?.TrySetKey(sprite);
    }

    /// <summary>The countdown from characters the caller formatted into a buffer of its own (no string a second).</summary>
    public void SetTimerText(ReadOnlySpan<char> text)
    {
        if (TimerText is { GameObject.ActiveInHierarchy: true } label)
        {
            label.SetText(text);
        }
    }

    public void SetLockedTimerText(ReadOnlySpan<char> text) => LockedTimerText?.SetText(text);

    public bool SliderReachedEnd()
    {
        if (Slider == null)
        {
            return false;
        }
        var value = Slider.CurrentSliderValue;
        var max = Slider.GetSliderMaxValue();
        // The tolerance grows with the values: at a maximum of 20 it is about 0.00002. The tiny
        // floor keeps it above zero, so a bar at 0 of 0 counts as full under the strict
        // comparison.
        var tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(value), MathF.Abs(max)), float.Epsilon * 8f);
        return MathF.Abs(value - max) < tolerance;
    }

    /// <summary>
    /// Clicks are listened for only while the component is enabled.
    /// </summary>
    protected override void OnEnable() => _buttonListener.Listen(Button, RaiseButtonClicked);

    protected override void OnDisable() => _buttonListener.Stop();

    protected override void OnDestroy()
    {
        _cancellationToken.Cancel();
        _cancellationToken.Dispose();
    }

    private void RaiseButtonClicked() => OnButtonClicked?.Invoke();
}
