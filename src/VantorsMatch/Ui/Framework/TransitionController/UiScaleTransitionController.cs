/*
 * Runs a move or scale tween on the target and, when TransitionAlpha is set and there is a
 * CanvasGroup, a fade beside it. Each transition returns the motion's task alone or one that joins
 * both. The optional curves are applied through Eased.
 */
using System.Numerics;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Ui.Framework.TransitionController;

/// <summary>
/// Rises the target 200 units into its place (optionally fading in) and shrinks it away (optionally fading out). The
/// scale is not restored here: the view's show brings it back before the element is shown again.
/// </summary>
public sealed class UiScaleTransitionController : UiTransitionController
{
    public const int RISE_TWEEN_ID = 9501;
    public const int FADE_IN_TWEEN_ID = 9502;
    public const int SHRINK_TWEEN_ID = 9503;
    public const int FADE_OUT_TWEEN_ID = 9504;
    public const float RISE_DISTANCE = 200f;
    public const float RISE_EXTRA_SECONDS = 0.1f;

    /// <summary>
    /// When null, the component's own Transform is moved and scaled.
    /// </summary>
    public Transform? Target { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public bool TransitionAlpha { get; set; }

    public float DurationIn { get; set; } = 0.3f;

    /// <summary>
    /// Eases the rise in local y; the way in does not touch the scale.
    /// </summary>
    public KeyframeCurve? ScaleCurveIn { get; set; }

    public KeyframeCurve? AlphaCurveIn { get; set; }

    public float DurationOut { get; set; } = 0.2f;

    public KeyframeCurve? ScaleCurveOut { get; set; }

    public KeyframeCurve? AlphaCurveOut { get; set; }

    public override Task TransitionInAsync()
    {
        var target = Target ?? Transform;
        // Sets x and z to zero as well, so the target's place has to be the origin of its parent.
        target.LocalPosition = new Vector3(0f, -RISE_DISTANCE, 0f);
        // With the defaults the rise takes 0.3 + 0.1 = 0.4 seconds and the fade 0.3, so the
        // element is opaque before it settles.
        var rise = Eased(target.LocalMoveYTo(0f, DurationIn + RISE_EXTRA_SECONDS), ScaleCurveIn).WithId(RISE_TWEEN_ID).ToTask(DestroyCancellationToken);
        if (!TransitionAlpha || CanvasGroup == null)
        {
            return rise;
        }
        // The fade is given just an end value, so the group has to be made invisible before it
        // starts.
        CanvasGroup.Alpha = 0f;
        var fade = Eased(CanvasGroup.FadeTo(1f, DurationIn), AlphaCurveIn).WithId(FADE_IN_TWEEN_ID).ToTask(DestroyCancellationToken);
        return UiTasks.WhenAll(rise, fade);
    }

    public override Task TransitionOutAsync()
    {
        var target = Target ?? Transform;
        var shrink = Eased(target.ScaleTo(Vector3.Zero, DurationOut), ScaleCurveOut).WithId(SHRINK_TWEEN_ID).ToTask(DestroyCancellationToken);
        if (!TransitionAlpha || CanvasGroup == null)
        {
            return shrink;
        }
        var fade = Eased(CanvasGroup.FadeTo(0f, DurationOut), AlphaCurveOut).WithId(FADE_OUT_TWEEN_ID).ToTask(DestroyCancellationToken);
        return UiTasks.WhenAll(shrink, fade);
    }

    /// <summary>
    /// Without a curve the tween keeps the easing it has. Returning T keeps the tween's own type
    /// for the calls chained after it.
    /// </summary>
    private static T Eased<T>(T tween, KeyframeCurve? curve) where T : Tween => curve == null ? tween : tween.WithEase(curve);
}
