using System.Numerics;

namespace Host.Tweening;

/// <summary>
/// A punch: the value swings out by <c>punch</c>, back past its start by up to <c>elasticity</c> of the swing, and so
/// on with a shrinking swing, and ends exactly where it started. <c>vibrato</c> is the number of swings a second
/// (at least two in all).
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly int _swings;
    private readonly float _elasticity;
    private Vector3 _start;

    internal PunchTween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato, float elasticity)
        : base(runner, duration)
    {
        _getter = getter;
        _setter = setter;
        Punch = punch;
        _swings = Math.Max(2, (int)MathF.Round(vibrato * duration));
        _elasticity = HostClamp(elasticity);
        Ease = Ease.Linear;
    }

    public Vector3 Punch { get; }

    public Vector3 StartValue => _start;

    /// <summary>Share of the punch at progress t in [0, 1]: 0 at both ends, 1 at the first peak.</summary>
    public static float Shape(float t, int swings, float elasticity)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }
        var scaled = t * swings;
        var segment = (int)scaled;
        var s = scaled - segment;
        var from = Waypoint(segment, swings, elasticity);
        var to = Waypoint(segment + 1, swings, elasticity);
        var eased = 1f - (1f - s) * (1f - s);
        return from + (to - from) * eased;
    }

    private static float Waypoint(int index, int swings, float elasticity)
    {
        if (index <= 0 || index >= swings)
        {
            return 0f;
        }
        var amplitude = 1f - (index - 1f) / (swings - 1f);
        return index % 2 == 1 ? amplitude : -amplitude * elasticity;
    }

    private static float HostClamp(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    private protected override void Startup() => _start = _getter();

    private protected override void Render(float eased, int loop, bool forward, bool callbacks) =>
        _setter(_start + Punch * Shape(eased, _swings, _elasticity));
}
