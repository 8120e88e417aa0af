/*
 * Jitters Target by moving its local position, frame by frame, from the place read in OnEnable to
 * a random point. When a leg ends, the next begins again from that same start, not from the point
 * just reached. OnDisable puts back the position saved on the first update.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>A restless jitter of one node: legs from its rest position to random points of a box, one after another.</summary>
public sealed class RandomPositionShaker : Component
{
    private Vector3 _rest;
    private Vector3 _positionStart;
    private Vector3 _positionTarget;
    private float _timer;
    private bool _started;

    public Transform? Target { get; set; }

    public Vector3 PositionalNoiseMin { get; set; }

    public Vector3 PositionalNoiseMax { get; set; }

    /// <summary>Seconds per leg.</summary>
    public float Frequency { get; set; } = 0.1f;

    public float PositionalNoiseMultiplier { get; set; } = 1f;

    public Random Random { get; set; } = Random.Shared;

    protected override void OnEnable()
    {
        if (Target != null)
        {
            _positionStart = Target.LocalPosition;
        }
    }

    protected override void Update()
    {
        if (Target == null)
        {
            return;
        }
        if (!_started)
        {
            _started = true;
            PickNext();
            // Read before this component first moves the node, so OnDisable can restore the
            // unshaken position.
            _rest = Target.LocalPosition;
        }
        _timer += Time.DeltaTime;
        // Zero or less skips the division and jumps straight to the target; at 0.1, a timer of
        // 0.05 gives 0.5.
        var t = Frequency <= 0f ? 1f : HostMath.Clamp01(_timer / Frequency);
        Target.LocalPosition = _positionStart + (_positionTarget - _positionStart) * t;
        if (_timer >= Frequency)
        {
            PickNext();
        }
    }

    protected override void OnDisable()
    {
        if (Target != null && _started)
        {
            Target.LocalPosition = _rest;
        }
    }

    private void PickNext()
    {
        _timer = 0f;
        // A point in local space, not an offset from the start; the multiplier scales all of it.
        _positionTarget = new Vector3(Range(PositionalNoiseMin.X, PositionalNoiseMax.X), Range(PositionalNoiseMin.Y, PositionalNoiseMax.Y),
            Range(PositionalNoiseMin.Z, PositionalNoiseMax.Z)) * PositionalNoiseMultiplier;
    }

    private float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);
}
