using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>The shiver of an electrified tile: x and y each swing between random angles over random short segments.</summary>
public sealed class ElectrifiedShakeEffect : Component
{
    private Vector2 _current;
    private Vector2 _previous;
    private Vector2 _target;
    private Vector2 _timer;
    private Vector2 _segment;

    public Transform? Target { get; set; }

    /// <summary>The bounds of a segment's length, seconds.</summary>
    public Vector2 DurationMinMax { get; set; } = new(0.1f, 0.2f);

    /// <summary>The bounds of a swing's angle, degrees.</summary>
    public Vector2 RotMinMax { get; set; } = new(-45f, 45f);

    public Random Random { get; set; } = Random.Shared;

    public Vector2 CurrentAngles => _current;

    /// <summary>Upright, with fresh segments and targets for both axes (x drawn first).</summary>
    public void Reset()
    {
        if (Target != null)
        {
            Target.LocalRotation = Quaternion.Identity;
        }
        var sx = Draw(DurationMinMax);
        var sy = Draw(DurationMinMax);
        _segment = new Vector2(sx, sy);
        _timer = Vector2.Zero;
        _current = Vector2.Zero;
        _previous = Vector2.Zero;
        var tx = Draw(RotMinMax);
        var ty = Draw(RotMinMax);
        _target = new Vector2(tx, ty);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Step(ref _current.X, ref _previous.X, ref _target.X, ref _timer.X, ref _segment.X, dt);
        Step(ref _current.Y, ref _previous.Y, ref _target.Y, ref _timer.Y, ref _segment.Y, dt);
        if (Target != null)
        {
            Target.LocalRotation = HostMath.Euler(_current.X, _current.Y, 0f);
        }
    }

    private void Step(ref float current, ref float previous, ref float target, ref float timer, ref float segment, float dt)
    {
        timer += dt;
        var factor = segment <= 0f ? 1f : HostMath.Clamp01(timer / segment);
        current = previous + (target - previous) * factor;
        if (timer > segment)
        {
            timer = 0f;
            segment = Draw(DurationMinMax);
            previous = target;
            target = Draw(RotMinMax);
        }
    }

    private float Draw(Vector2 range) => range.X + (float)Random.NextDouble() * (range.Y - range.X);
}
