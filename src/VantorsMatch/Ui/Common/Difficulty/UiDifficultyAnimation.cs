/*
 * Moves three panels into place when the component awakes and plays a named clip on request. Awake
 * first puts the easy, hard and super-hard clips on layer 1, then starts all three slides
 * together; their staggered durations make the body panel arrive first and the meter last. The
 * slides use tweens and the clips go through Anim, so either half works when the other's
 * references are unset.
 */
using System.Numerics;
using Host.Animation;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>The pre-game dialog's entrance (body, banner and meter slide in one after the other) and its difficulty clips.</summary>
public sealed class UiDifficultyAnimation : Component
{
    public const string EASY = "Anim_UI_DifficultyEasy";
    public const string HARD = "Anim_UI_DifficultyHard";
    public const string SUPER_HARD = "Anim_UI_DifficultySuperHard";
    public const string EASY_EOC = "Anim_UI_DifficultyEasy_EoC";
    public const string HARD_EOC = "Anim_UI_DifficultyHard_EoC";
    public const string SUPER_HARD_EOC = "Anim_UI_DifficultySuperHard_EoC";
    /// <summary>
    /// One id per part, so the three slides, which run at the same time, can be told apart.
    /// </summary>
    public const int BODY_PANEL_TWEEN_ID = 20001;
    public const int BANNER_TWEEN_ID = 20002;
    public const int METER_TWEEN_ID = 20003;

    /// <summary>
    /// Only these clips are moved to layer 1; the end-of-content clips keep the layer they already
    /// have.
    /// </summary>
    private static readonly string[] LayeredClips = [EASY, HARD, SUPER_HARD];

    public AnimationPlayer? Anim { get; set; }

    public Transform? Banner { get; set; }

    public Transform? DifficultyMeter { get; set; }

    public Transform? BodyPanel { get; set; }

    public float DurationIn { get; set; } = 0.3f;

    public KeyframeCurve? ScaleCurveIn { get; set; }

    public float BannerEndPositionY { get; set; } = 650f;

    public Vector3 BannerStartPosition { get; set; } = new(0f, 480f, 0f);

    public float BodyPanelEndPositionY { get; set; } = 25f;

    public Vector3 BodyPanelStartPosition { get; set; } = new(10f, -200f, 0f);

    public float DifficultyMeterEndPositionY { get; set; } = 615f;

    public Vector3 DifficultyMeterStartPosition { get; set; } = new(0f, 380f, 0f);

    public void PlayEasyAnimation() => Play(EASY);

    public void PlayHardAnimation() => Play(HARD);

    public void PlaySuperHardAnimation() => Play(SUPER_HARD);

    public void PlayEasyAnimationEoC() => Play(EASY_EOC);

    public void PlayHardAnimationEoC() => Play(HARD_EOC);

    public void PlaySuperHardAnimationEoC() => Play(SUPER_HARD_EOC);

    /// <summary>
    /// With the default DurationIn of 0.3 the three slides last 0.4, 0.5 and 0.6 seconds.
    /// </summary>
    public void TransitionInBodyPanel() => Slide(BodyPanel, BodyPanelStartPosition, BodyPanelEndPositionY, DurationIn + 0.1f, BODY_PANEL_TWEEN_ID);

    public void TransitionInBanner() => Slide(Banner, BannerStartPosition, BannerEndPositionY, DurationIn + 0.2f, BANNER_TWEEN_ID);

    public void TransitionInDifficultyMeter() =>
        Slide(DifficultyMeter, DifficultyMeterStartPosition, DifficultyMeterEndPositionY, DurationIn + 0.3f, METER_TWEEN_ID);

    protected override void Awake()
    {
        if (Anim != null)
        {
            foreach (var name in LayeredClips)
            {
                // A clip the player does not have is skipped, so a partial clip set does not stop
                // the slides below from starting.
                if (Anim[name] is { } state)
                {
                    state.Layer = 1;
                }
            }
        }
        TransitionInBodyPanel();
        TransitionInBanner();
        TransitionInDifficultyMeter();
    }

    private void Play(string clip) => Anim?.Play(clip);

    private void Slide(Transform? part, Vector3 start, float endY, float duration, int id)
    {
        if (part == null)
        {
            return;
        }
        // The whole start position is set, but only Y is tweened, so X and Z stay at their start
        // values: by default the body panel remains at X 10 while Y goes from -200 to 25.
        part.LocalPosition = start;
        var tween = part.LocalMoveYTo(endY, duration).WithId(id);
        // Without a curve the tween keeps its default easing.
        if (ScaleCurveIn != null)
        {
            tween.WithEase(ScaleCurveIn);
        }
    }
}
