/*
 * Places a reward mark along a slider and switches it between its open and completed looks.
 * Initialize fixes the position from the slider's maximum and subscribes Refresh, which then
 * compares the slider's current value with the tick's on each update until OnDestroy unsubscribes.
 */
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Sliders;

namespace VantorsMatch.Hub.Screens;

/// <summary>The mark of one intermediate stage on the bar: its reward while ahead, a check once the bar has reached it.</summary>
public sealed class UiRewardTick : Component
{
    public static readonly Color BackgroundActive = new(255, 248, 230, 255);
    public static readonly Color BackgroundComplete = new(120, 200, 110, 255);

    private SliderValueController? _parentSlider;

    public Button? BackgroundButton { get; set; }

    public Image? BackgroundImage { get; set; }

    public Image? TickLineImage { get; set; }

    public Image? RewardImage { get; set; }

    public GameObject? RewardImageGameObject { get; set; }

    public GameObject? CheckmarkImageGameObject { get; set; }

    /// <summary>The points at which the tick stands.</summary>
    public float SliderValue { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>
    /// Needs BackgroundButton to be set; without it this throws.
    /// </summary>
    public RectTransform BackgroundButtonRect => RectTransform.Of(BackgroundButton!.GameObject);

    /// <summary>
    /// Call once per tick, after the slider has its maximum: the position is computed only here,
    /// and each call adds a subscription while OnDestroy removes one.
    /// </summary>
    public void Initialize(SliderValueController parentSlider, int sliderValue, Sprite? rewardSprite)
    {
        ArgumentNullException.ThrowIfNull(parentSlider);
        _parentSlider = parentSlider;
        SliderValue = sliderValue;
        if (RewardImage != null && rewardSprite != null)
        {
            RewardImage.Sprite = rewardSprite;
        }
        var max = parentSlider.GetSliderMaxValue();
        var rect = RectTransform.Of(GameObject);
        // A tick at 30 on a bar of 120 stands at 0.25. A maximum of zero puts it at the start, and
        // a tick beyond the maximum stops at the end.
        var fraction = max > 0f ? Math.Clamp(sliderValue / max, 0f, 1f) : 0f;
        rect.AnchorMin = new System.Numerics.Vector2(fraction, rect.AnchorMin.Y);
        rect.AnchorMax = new System.Numerics.Vector2(fraction, rect.AnchorMax.Y);
        // Sets the right look at once, without waiting for the slider's first update.
        Refresh();
        parentSlider.OnSliderUpdate += Refresh;
    }

    public void SetRewardState(bool complete)
    {
        IsComplete = complete;
        if (BackgroundImage != null)
        {
            BackgroundImage.Color = complete ? BackgroundComplete : BackgroundActive;
        }
        if (TickLineImage != null)
        {
            TickLineImage.Color = complete ? BackgroundComplete : BackgroundActive;
        }
        RewardImageGameObject?.SetActive(!complete);
        CheckmarkImageGameObject?.SetActive(complete);
        if (BackgroundButton != null)
        {
            // A completed tick can no longer be pressed.
            BackgroundButton.Interactable = !complete;
        }
    }

    protected override void OnDestroy()
    {
        if (_parentSlider != null)
        {
            _parentSlider.OnSliderUpdate -= Refresh;
        }
    }

    /// <summary>Complete once the bar stands at or past the tick.</summary>
    public void Refresh()
    {
        if (_parentSlider != null)
        {
            SetRewardState(_parentSlider.CurrentSliderValue >= SliderValue);
        }
    }
}
