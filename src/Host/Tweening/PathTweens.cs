using System.Numerics;
using Host.Objects;

namespace Host.Tweening;

/// <summary>Path tweens of a transform: they target it and die with its object, like the other transform tweens.</summary>
public static class PathTweens
{
    public const int DEFAULT_RESOLUTION = 10;

    /// <summary>Moves the world position from where it stands through <paramref name="waypoints"/>.</summary>
    public static PathTween PathTo(this Transform transform, Vector3[] waypoints, float duration, PathType pathType = PathType.CatmullRom,
        PathMode pathMode = PathMode.Full3D, int resolution = DEFAULT_RESOLUTION) =>
        Link(transform, new PathTween(TransformTweens.RunnerOf(transform), () => transform.Position, p => transform.Position = p,
            waypoints, duration, pathType, pathMode, resolution));

    /// <summary>The same in the parent's space.</summary>
    public static PathTween LocalPathTo(this Transform transform, Vector3[] waypoints, float duration, PathType pathType = PathType.CatmullRom,
        PathMode pathMode = PathMode.Full3D, int resolution = DEFAULT_RESOLUTION) =>
        Link(transform, new PathTween(TransformTweens.RunnerOf(transform), () => transform.LocalPosition, p => transform.LocalPosition = p,
            waypoints, duration, pathType, pathMode, resolution));

    /// <summary>A path tween of any position.</summary>
    public static PathTween Path(this TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration,
        PathType pathType = PathType.CatmullRom, PathMode pathMode = PathMode.Full3D, int resolution = DEFAULT_RESOLUTION) =>
        new(runner, getter, setter, waypoints, duration, pathType, pathMode, resolution);

    private static PathTween Link(Transform transform, PathTween tween) => tween.WithTarget(transform).LinkTo(transform.GameObject);
}
