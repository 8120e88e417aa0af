/*
 * Turns waypoints into a list of sample points with the distance travelled up to each, then finds
 * positions by distance instead of by curve parameter, which keeps the speed even. Startup reads
 * the current position and builds both arrays; Render passes eased progress to Locate and hands
 * the point to the setter. PathLength and PointAt can be used earlier, as they build the arrays on
 * demand.
 */
using System.Numerics;

namespace Host.Tweening;

/// <summary>
/// Moves a position along a path from where it stands through waypoints, at an even speed along the path (the eased
/// progress is a share of the path's length). A Catmull-Rom path is sampled <see cref="Resolution"/> times per
/// segment.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    /// <summary>
    /// Empty until the first Build; afterwards it holds at least the start and one more point, and
    /// _distances has the same length, starts at 0 and never falls.
    /// </summary>
    private Vector3[] _samples = [];
    private float[] _distances = [];
    private Vector3 _start;

    internal PathTween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration,
        PathType pathType, PathMode pathMode, int resolution)
        : base(runner, duration)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Length == 0)
        {
            throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        }
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        // A copy, so later changes to the caller's array do not reach the path.
        _waypoints = (Vector3[])waypoints.Clone();
        PathType = pathType;
        PathMode = pathMode;
        // At least one step per segment, or a Catmull-Rom segment would add no samples.
        Resolution = Math.Max(1, resolution);
    }

    public PathType PathType { get; }

    public PathMode PathMode { get; }

    public int Resolution { get; }

    /// <summary>The length of the path in world units (from where the position stands now, before the tween starts).</summary>
    public float PathLength
    {
        get
        {
            EnsureBuilt();
            return _distances[^1];
        }
    }

    /// <summary>The point at a share (0 to 1) of the path's length.</summary>
    public Vector3 PointAt(float share)
    {
        EnsureBuilt();
        return Locate(share);
    }

    private void EnsureBuilt()
    {
        if (_samples.Length == 0)
        {
            Build(_getter());
        }
    }

    /// <summary>
    /// Builds again even if the path was read before, so a position that moved in between gives a
    /// new start and possibly a new length.
    /// </summary>
    private protected override void Startup() => Build(_getter());

    private protected override void Render(float eased, int loop, bool forward, bool callbacks) => _setter(Locate(eased));

    private void Build(Vector3 start)
    {
        // Must be set before the loop below, because Flatten takes the fixed axis from it.
        _start = start;
        var points = new Vector3[_waypoints.Length + 1];
        points[0] = start;
        for (var i = 0; i < _waypoints.Length; i++)
        {
            points[i + 1] = Flatten(_waypoints[i]);
        }
        var samples = new List<Vector3> { points[0] };
        for (var segment = 0; segment + 1 < points.Length; segment++)
        {
            var p1 = points[segment];
            var p2 = points[segment + 1];
            if (PathType == PathType.Linear)
            {
                samples.Add(p2);
                continue;
            }
            // The ends are mirrored so the curve leaves the start and reaches the end along the path.
            var p0 = segment > 0 ? points[segment - 1] : p1 + (p1 - p2);
            var p3 = segment + 2 < points.Length ? points[segment + 2] : p2 + (p2 - p1);
            // Step 0 is skipped because it equals the previous segment's last sample. Three
            // waypoints at resolution 10 give 1 + 3 * 10 = 31 samples.
            for (var step = 1; step <= Resolution; step++)
            {
                samples.Add(CatmullRom(p0, p1, p2, p3, step / (float)Resolution));
            }
        }
        _samples = samples.ToArray();
        _distances = new float[_samples.Length];
        for (var i = 1; i < _samples.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
    }

    private Vector3 Flatten(Vector3 point) => PathMode switch
    {
        PathMode.TopDown2D => point with { Y = _start.Y },
        PathMode.Sidescroller2D => point with { Z = _start.Z },
        _ => point,
    };

    /// <summary>
    /// Needs built arrays. With distances 0, 1, 3 and a share of 0.5 the target is 1.5, which lies
    /// between samples 1 and 2 at t = 0.5 / 2 = 0.25.
    /// </summary>
    private Vector3 Locate(float share)
    {
        var total = _distances[^1];
        // A path without length has all its points in one place, so there is nothing to divide by.
        if (_samples.Length == 1 || total <= 0f)
        {
            return _samples[^1];
        }
        // Clamping holds the position at the path's ends when an ease overshoots.
        var target = Math.Clamp(share, 0f, 1f) * total;
        var index = Array.BinarySearch(_distances, target);
        if (index >= 0)
        {
            return _samples[index];
        }
        // On a miss the search returns the complement of the first larger entry's index. The first
        // distance is 0 and the target is not below it, so index - 1 exists.
        index = ~index;
        if (index >= _samples.Length)
        {
            return _samples[^1];
        }
        var before = _distances[index - 1];
        var span = _distances[index] - before;
        var t = span > 0f ? (target - before) / span : 0f;
        return Vector3.Lerp(_samples[index - 1], _samples[index], t);
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1; p0 and p3 only shape the slopes there, (p2 - p0) / 2 and
    /// (p3 - p1) / 2. This lets neighbouring segments join without a kink.
    /// </summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
