using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// The tumble of a falling tile and its short bounce back to upright when it lands. Enabled only while it falls or
/// bounces; it switches itself off at the end of the bounce.
/// </summary>
public sealed class FallingAnimation : Component
{
    private Vector3 _rotation;
    private Vector3 _currentRot;
    private Vector3 _bounceRot;
    private float _bounceTimer;

    /// <summary>The node it turns.</summary>
    public Transform? RotationTarget { get; set; }

    /// <summary>The x spin speed, and the bounds of the random y and z spin speeds (degrees per tenth of a second).</summary>
    public Vector3 RotationAmount { get; set; } = new(10f, 1f, 15f);

    public float BounceDuration { get; set; } = 0.05f;

    public Random Random { get; set; } = Random.Shared;

    public bool Bouncing { get; private set; }

    public Vector3 CurrentRotation => _currentRot;

    public void InitFall()
    {
        _rotation = new Vector3(RotationAmount.X, Symmetric(RotationAmount.Y), Symmetric(RotationAmount.Z));
        Bouncing = false;
    }

    /// <summary>Starts the bounce back to upright from wherever the tumble stands.</summary>
    public void ResetFall()
    {
        Bouncing = true;
        _bounceRot = _currentRot;
        _bounceTimer = 0f;
    }

    /// <summary>Upright at once; the tumble's angles are kept for the next fall.</summary>
    public void ResetRotations()
    {
        if (RotationTarget != null)
        {
            RotationTarget.LocalRotation = Quaternion.Identity;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (!Bouncing)
        {
            _currentRot += _rotation * (dt * 10f);
            Apply();
            return;
        }
        var t = BounceDuration <= 0f ? 1f : HostMath.Clamp01(_bounceTimer / BounceDuration);
        _currentRot = _bounceRot + (Vector3.Zero - _bounceRot) * t;
        _bounceTimer += dt;
        Apply();
        if (t >= 1f)
        {
            Bouncing = false;
            Enabled = false;
        }
    }

    private void Apply()
    {
        if (RotationTarget != null)
        {
            RotationTarget.LocalRotation = HostMath.Euler(_currentRot);
        }
    }

    private float Symmetric(float bound) => bound <= 0f ? 0f : -bound + (float)Random.NextDouble() * 2f * bound;
}
