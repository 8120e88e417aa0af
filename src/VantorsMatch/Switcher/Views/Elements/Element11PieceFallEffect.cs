/*
 * Moves FallRoot along a thrown, spinning arc by advancing it frame by frame. OnEnable passes the
 * component's own position to Play, which draws a new throw and spin and resets FallRoot. Update
 * then carries both forward, and does nothing while FallRoot is null.
 */
using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A knocked-off piece: a random throw and spin, then gravity. It starts afresh at its spawn point each time it is enabled.</summary>
public sealed class Element11PieceFallEffect : Component
{
    private Vector3 _velocity;
    private Vector3 _rotationSpeed;

    public Transform? FallRoot { get; set; }

    public Vector3 MinVelocity { get; set; }

    public Vector3 MaxVelocity { get; set; }

    public float Gravity { get; set; } = 9f;

    public Vector3 MinRotationSpeed { get; set; }

    public Vector3 MaxRotationSpeed { get; set; }

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    public Vector3 Velocity => _velocity;

    public void Play(Vector3 pos)
    {
        _velocity = Between(MinVelocity, MaxVelocity);
        _rotationSpeed = Between(MinRotationSpeed, MaxRotationSpeed);
        if (FallRoot != null)
        {
            FallRoot.Rotation = Quaternion.Identity;
            FallRoot.Position = pos;
        }
    }

    protected override void OnEnable() => Play(Transform.Position);

    protected override void Update()
    {
        if (FallRoot == null)
        {
            return;
        }
        var dt = Time.DeltaTime;
        // Speed changes before position, so this frame's move already includes its share of
        // gravity.
        _velocity.Y -= dt * Gravity;
        FallRoot.Position += dt * _velocity;
        // Spin is in degrees per second: 90 over a 0.02 s frame turns 1.8 degrees, about 0.031
        // radians.
        var turn = _rotationSpeed * (dt * MathF.PI / 180f);
        FallRoot.LocalRotation *= Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z);
    }

    /// <summary>
    /// Each axis takes its own random draw, so the result can lie anywhere in the box between min
    /// and max; equal bounds fix that axis.
    /// </summary>
    private Vector3 Between(Vector3 min, Vector3 max) => new(
        min.X + Random.NextSingle() * (max.X - min.X),
        min.Y + Random.NextSingle() * (max.Y - min.Y),
        min.Z + Random.NextSingle() * (max.Z - min.Z));
}
