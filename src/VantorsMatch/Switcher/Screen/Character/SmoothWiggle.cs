using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// A gentle idle sway: three sines of the game time, cut flat at ±<see cref="Clamp"/> degrees, eased onto the
/// object's local angles around where it started.
/// </summary>
public sealed class SmoothWiggle : Component
{
    private Vector3 _startRotation;

    /// <summary>Degrees.</summary>
    public float Amplitude { get; set; } = 5f;

    public float Frequency { get; set; } = 3f;

    /// <summary>Degrees.</summary>
    public float Clamp { get; set; } = 2f;

    public float Smoothness { get; set; } = 0.5f;

    /// <summary>
    /// One frame of the sway on the transform's local rotation; the progress cube uses the same with its own values.
    /// Each angle moves the short way round, so a start near 0 never swings through a full turn.
    /// </summary>
    public static void Step(Transform transform, Vector3 startRotation, float amplitude, float frequency, float clamp, float smoothness,
        float time, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var t = time * frequency;
        var offset = new Vector3(
            Math.Clamp(amplitude * MathF.Sin(t), -clamp, clamp),
            Math.Clamp(amplitude * MathF.Sin(1.1f * t), -clamp, clamp),
            Math.Clamp(amplitude * MathF.Sin(1.5f * t), -clamp, clamp));
        var k = HostMath.Clamp01(deltaTime * smoothness);
        var current = HostMath.ToEuler(transform.LocalRotation);
        var target = startRotation + offset;
        transform.LocalRotation = HostMath.Euler(new Vector3(
            current.X + DeltaAngle(current.X, target.X) * k,
            current.Y + DeltaAngle(current.Y, target.Y) * k,
            current.Z + DeltaAngle(current.Z, target.Z) * k));
    }

    /// <summary>The signed difference from one angle to another, in -180 to 180 degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }
        return delta;
    }

    protected override void Start() => _startRotation = HostMath.ToEuler(Transform.LocalRotation);

    protected override void Update() =>
        Step(Transform, _startRotation, Amplitude, Frequency, Clamp, Smoothness, (float)Time.Time, Time.DeltaTime);
}
