/*
 * Keeps a full, undamped rotation that each Update turns a little further by a spin chosen once in
 * Start. The object is given only a damped version of it, so the influence never feeds back into
 * the accumulated rotation.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Foundation.Animation;

/// <summary>Starts its object at a random tilt and lets it wander by random spin speeds, scaled down by its influence.</summary>
public sealed class QuorvaleRandomRotationOverTime : Component
{
    private Quaternion _newRotation = Quaternion.Identity;
    /// <summary>
    /// Used twice: Start fills it with the starting angles, then overwrites it with the spin speeds
    /// that Update reads.
    /// </summary>
    private Vector3 _randomRotation;

    public float RotationSpeed { get; set; } = 1f;

    public float RotationSpeedMin { get; set; } = -10f;

    public float RotationSpeedMax { get; set; } = 10f;

    public float Influence { get; set; } = 1f;

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    protected override void Start()
    {
        _randomRotation = new Vector3(Uniform(-180f, 180f), Uniform(-180f, 180f), Uniform(-180f, 180f));
        _newRotation = HostMath.Euler(_randomRotation);
        Transform.LocalRotation = Quaternion.Lerp(Quaternion.Identity, _newRotation, Influence);
        _randomRotation = new Vector3(
            Uniform(RotationSpeedMin, RotationSpeedMax),
            Uniform(RotationSpeedMin, RotationSpeedMax),
            Uniform(RotationSpeedMin, RotationSpeedMax));
    }

    protected override void Update()
    {
        // The step scales with frame time: speed 10 over 0.02 seconds turns by 0.2. Normalizing
        // keeps rounding errors from building up.
        _newRotation = Quaternion.Normalize(_newRotation * HostMath.Euler(_randomRotation * (Time.DeltaTime * RotationSpeed)));
        var forward = Vector3.UnitZ;
        var turned = Vector3.Transform(forward, _newRotation);
        // Influence 0 leaves the object facing +z and 1 gives the full direction. Only the
        // direction is passed on, so roll is dropped.
        var direction = forward + (turned - forward) * HostMath.Clamp01(Influence);
        Transform.LocalRotation = LookRotation(direction);
    }

    private float Uniform(float min, float max) => min + (max - min) * Random.NextSingle();

    // The rotation that turns +z towards the direction while keeping world up as up as far as it can.
    private static Quaternion LookRotation(Vector3 direction)
    {
        // Reached when influence 0.5 meets a direction turned to -z: the two cancel out and
        // nothing is left to normalize.
        if (direction.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var forward = Vector3.Normalize(direction);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        // Looking straight up or down makes the cross product vanish, so +x stands in as the right
        // axis.
        if (right.LengthSquared() < 1e-12f)
        {
            right = Vector3.UnitX;
        }

        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        // The rows are the images of the x, y and z axes, as System.Numerics multiplies row
        // vectors.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
