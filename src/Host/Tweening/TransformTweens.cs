/*
 * Builds tweens that move, turn, scale or punch a transform, each from a getter and a setter
 * closing over that transform. Move, scale and rotate calls go through Make and punches call the
 * runner directly, but both end in Link, which ties the new tween to the transform and its object.
 * The runner is looked up from the transform's scene on each call, so no state is kept here.
 * Constructing a tween already lists it with the runner, and the returned tween can still be
 * configured or put in a sequence before it starts.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace Host.Tweening;

/// <summary>
/// Tweens of a transform, made on its loop's runner. They target the transform (for <see cref="TweenRunner.KillTarget"/>)
/// and die with its object.
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// The end is fixed by this call, but the start is read only once the delay is over, so moves
    /// made in the meantime count. A negative or NaN duration throws; with zero, the first step
    /// lands on the end.
    /// </summary>
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 end, float duration) =>
        Make(transform, () => transform.Position, v => transform.Position = v, end, duration);

    public static ValueTween<Vector3> LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Make(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, end, duration);

    /// <summary>
    /// Each step reads the position afresh and replaces X alone: at (1, 2, 3), a value of 5 writes
    /// (5, 2, 3). Changes that other code makes to Y and Z therefore survive.
    /// </summary>
    public static ValueTween<float> LocalMoveXTo(this Transform transform, float end, float duration) =>
        Make(transform, () => transform.LocalPosition.X, v => transform.LocalPosition = transform.LocalPosition with { X = v }, end, duration);

    public static ValueTween<float> LocalMoveYTo(this Transform transform, float end, float duration) =>
        Make(transform, () => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, end, duration);

    public static ValueTween<float> LocalMoveZTo(this Transform transform, float end, float duration) =>
        Make(transform, () => transform.LocalPosition.Z, v => transform.LocalPosition = transform.LocalPosition with { Z = v }, end, duration);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Make(transform, () => transform.LocalScale, v => transform.LocalScale = v, end, duration);

    /// <summary>
    /// Uniform scale: an end of 2 becomes (2, 2, 2).
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, float end, float duration) =>
        transform.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns to world angles in degrees (<see cref="HostMath.Euler(Vector3)"/>).</summary>
    public static Tween RotateTo(this Transform transform, Vector3 endDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Make(transform, () => transform.Rotation, q => transform.Rotation = q, HostMath.Euler(endDegrees), duration)
            : Make(transform, () => HostMath.ToEuler(transform.Rotation), v => transform.Rotation = HostMath.Euler(v), endDegrees, duration);

    /// <summary>Turns to local angles in degrees.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 endDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Make(transform, () => transform.LocalRotation, q => transform.LocalRotation = q, HostMath.Euler(endDegrees), duration)
            : Make(transform, () => HostMath.ToEuler(transform.LocalRotation), v => transform.LocalRotation = HostMath.Euler(v), endDegrees, duration);

    public static ValueTween<Quaternion> LocalRotateTo(this Transform transform, Quaternion end, float duration) =>
        Make(transform, () => transform.LocalRotation, q => transform.LocalRotation = q, end, duration);

    /// <summary>A punch of the local scale that ends at the scale it started from.</summary>
    public static PunchTween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Link(transform, RunnerOf(transform).Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity));

    /// <summary>
    /// Writes the whole local position, as LocalMoveTo does; if both run, the one later in the
    /// runner's list has the last word each frame.
    /// </summary>
    public static PunchTween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Link(transform, RunnerOf(transform).Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity));

    /// <summary>A punch of the local angles (degrees).</summary>
    public static PunchTween PunchRotation(this Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Link(transform, RunnerOf(transform).Punch(() => HostMath.ToEuler(transform.LocalRotation), v => transform.LocalRotation = HostMath.Euler(v),
            punchDegrees, duration, vibrato, elasticity));

    /// <summary>Kills every tween made for this transform.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => RunnerOf(transform).KillTarget(transform, complete);

    /// <summary>
    /// The transform's object must be in a scene whose manager has a loop. The first request for a
    /// loop also creates and hooks in its runner, even when it comes from KillTweens.
    /// </summary>
    internal static TweenRunner RunnerOf(Transform transform) => TweenRunner.Of(transform.GameObject.Scene.Manager.Loop);

    private static ValueTween<T> Make<T>(Transform transform, Func<T> getter, Action<T> setter, T end, float duration) where T : struct =>
        Link(transform, RunnerOf(transform).To(getter, setter, end, duration));

    /// <summary>
    /// The target is what KillTarget matches by reference; the link is checked in Tick before the
    /// setter runs. Tweens inside a sequence skip both, since only the sequence drives them. Being
    /// generic, it hands back the caller's concrete tween type.
    /// </summary>
    private static T Link<T>(Transform transform, T tween) where T : Tween => tween.WithTarget(transform).LinkTo(transform.GameObject);
}
