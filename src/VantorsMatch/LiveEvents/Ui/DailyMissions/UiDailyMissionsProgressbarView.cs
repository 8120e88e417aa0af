/*
 * Shows a streak as the width of one image and turns clicks on four buttons into one callback that
 * carries the reward type and the clicked button's transform. Awake measures the width of one day,
 * which SetProgressFill multiplies, so the fill can only be set correctly after Awake has run.
 * Animate reaches SetProgressFill through a tween and plays a sound that needs Construct to have
 * been called first. OnDestroy stops the button listeners and the running tween.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>
/// The streak bar: its fill is one sprite width per streak day (0 to 14), and four buttons preview the rewards of
/// streak days 3, 7, 10 and 14.
/// </summary>
public sealed class UiDailyMissionsProgressbarView : UiElementView, IUiDailyMissionsProgressbarView
{
    public const int FILL_TWEEN_ID = 12001;
    public const float DEFAULT_ANIMATION_TIME = 0.325f;

    private readonly ButtonListener _first = new();
    private readonly ButtonListener _second = new();
    private readonly ButtonListener _third = new();
    private readonly ButtonListener _forth = new();
    private ISoundGroupPlayer? _sounds;
    private ValueTween<float>? _fill;

    public Button? FirstStreakRewardButton { get; set; }

    public Button? SecondStreakRewardButton { get; set; }

    public Button? ThirdStreakRewardButton { get; set; }

    public Button? ForthStreakRewardButton { get; set; }

    public Image? FillImage { get; set; }

    public float StreakAnimationTime { get; set; } = DEFAULT_ANIMATION_TIME;

    public string ProgressBarFillSound { get; set; } = string.Empty;

    public string ProgressBarLevelupSound { get; set; } = string.Empty;

    /// <summary>The fill's width and height for one streak day, taken from the fill as the view starts.</summary>
    public (int Width, int Height) SpriteResolution { get; private set; }

    public Action<DailyMissionRewardsType, RectTransform>? OnRewardButtonClicked { get; set; }

    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    public Task Animate(int prevStreak, int currentStreak)
    {
        Play(ProgressBarFillSound);
        // A tween still running is ended first, so that two of them never write the fill's width
        // in turn.
        _fill?.Kill();
        // The tween runs in streak days, not in pixels: from 3 to 4 with a sprite 40 wide, the
        // fill grows from 120 to 160.
        _fill = TweenRunner.Of(Loop).Value((float)prevStreak, currentStreak, StreakAnimationTime, SetProgressFill)
            .WithEase(Ease.InOutCubic).WithId(FILL_TWEEN_ID).LinkTo(GameObject);
        return _fill.ToTask();
    }

    public void Levelup() => Play(ProgressBarLevelupSound);

    public void SetProgressFill(float fillAmount)
    {
        if (FillImage != null)
        {
            FillImage.RectTransform.SizeDelta = new Vector2(SpriteResolution.Width * fillAmount, SpriteResolution.Height);
        }
    }

    protected override void Awake()
    {
        // Measured only while the size is still (0, 0), as SetProgressFill later overwrites the
        // image's width. The casts drop fractions: 40.7 becomes 40.
        if (FillImage != null && SpriteResolution == default)
        {
            var size = FillImage.RectTransform.SizeDelta;
            SpriteResolution = ((int)size.X, (int)size.Y);
        }
        Listen(_first, FirstStreakRewardButton, DailyMissionRewardsType.StreakDay3);
        Listen(_second, SecondStreakRewardButton, DailyMissionRewardsType.StreakDay7);
        Listen(_third, ThirdStreakRewardButton, DailyMissionRewardsType.StreakDay10);
        Listen(_forth, ForthStreakRewardButton, DailyMissionRewardsType.StreakDay14);
    }

    protected override void OnDestroy()
    {
        _first.Stop();
        _second.Stop();
        _third.Stop();
        _forth.Stop();
        _fill?.Kill();
    }

    private void Listen(ButtonListener listener, Button? button, DailyMissionRewardsType type)
    {
        if (button != null)
        {
            // The callback is read at the click, so it may be set or replaced after Awake; while
            // it is null, clicks do nothing.
            listener.Listen(button, () => OnRewardButtonClicked?.Invoke(type, button.RectTransform));
        }
    }

    private void Play(string sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            _sounds?.PlaySoundGroup(sound);
        }
    }
}
