/*
 * Turns a transition into a tween over one half of the animation's parameter range and writes each
 * value to the Animator. Both directions share Play, which starts from a fixed value and not from
 * wherever the parameter stands.
 */
using Host.Tweening;

namespace VantorsMatch.Ui.Framework.TransitionController;

/// <summary>Drives the template's animation by its parameter "t": 0 to 0.5 plays the element in, 0.5 to 1 plays it out.</summary>
public sealed class UiAnimatorTransitionController : UiTransitionController
{
    public const string T_PARAMETER = "t";
    public const int IN_TWEEN_ID = 9401;
    public const int OUT_TWEEN_ID = 9402;

    public IUiAnimationParameters? Animator { get; set; }

    public Ease TransitionInCurve { get; set; } = Ease.Linear;

    public float TransitionInDurationSeconds { get; set; } = 0.5f;

    public Ease TransitionOutCurve { get; set; } = Ease.Linear;

    public float TransitionOutDurationSeconds { get; set; } = 0.5f;

    public override Task TransitionInAsync() => Play(0f, 0.5f, TransitionInDurationSeconds, TransitionInCurve, IN_TWEEN_ID);

    public override Task TransitionOutAsync() => Play(0.5f, 1f, TransitionOutDurationSeconds, TransitionOutCurve, OUT_TWEEN_ID);

    /// <summary>
    /// With the defaults, 0.25 seconds into the way in t is 0.25, and as far into the way out it is
    /// 0.75. Without an Animator the tween still runs its full time.
    /// </summary>
    private Task Play(float from, float to, float duration, Ease ease, int id) =>
        TweenRunner.Of(Loop).Value(from, to, duration, t => Animator?.SetFloat(T_PARAMETER, t))
            .WithEase(ease).WithId(id).LinkTo(GameObject).ToTask(DestroyCancellationToken);
}
