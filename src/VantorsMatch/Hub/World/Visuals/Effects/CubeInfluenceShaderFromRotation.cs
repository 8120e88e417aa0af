using System.Numerics;
using Host.Materials;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals.Effects;

/// <summary>
/// Feeds how fast an object turns into a material ("_RotationDelta"), built up by each frame's turn and worn down over
/// time, so a shader can lean or wobble with the spin. The first second only builds the value, so the jump from the
/// object's first placement never shows.
/// </summary>
public sealed class CubeInfluenceShaderFromRotation : Component
{
    public const string ROTATION_DELTA = "_RotationDelta";

    private static readonly int RotationDeltaId = ShaderProperty.ToId(ROTATION_DELTA);

    private Quaternion _prevrot = Quaternion.Identity;
    private Vector3 _rot;

    public Material? PlanetoidMaterial { get; set; }

    public Transform? RotatingObject { get; set; }

    public float Accel { get; set; } = 0.1f;

    public float Decel { get; set; } = 30f;

    public float IgnoreRotationForSeconds { get; set; } = 1f;

    public Vector3 Rot => _rot;

    /// <summary>One frame's step; the frame loop calls it with its frame time.</summary>
    public void Step(float dt)
    {
        var present = RotatingObject?.Rotation ?? Quaternion.Identity;
        var delta = present * Quaternion.Inverse(_prevrot);
        var (axis, angle) = ToAxisAngle(delta);
        var k = dt * Decel;
        _rot = _rot - _rot * k + axis * angle * Accel;
        if (IgnoreRotationForSeconds > 0f)
        {
            IgnoreRotationForSeconds -= dt;
        }
        else
        {
            PlanetoidMaterial?.SetVector(RotationDeltaId, new Vector4(_rot, 0f));
        }
        _prevrot = present;
    }

    /// <summary>A rotation as a unit axis and an angle in degrees from 0 to 360; no turn gives the x axis and 0.</summary>
    public static (Vector3 Axis, float Angle) ToAxisAngle(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        var w = Math.Clamp(q.W, -1f, 1f);
        var angle = 2f * MathF.Acos(w) * 180f / MathF.PI;
        var s = MathF.Sqrt(MathF.Max(0f, 1f - w * w));
        if (s < 1e-6f)
        {
            return (Vector3.UnitX, 0f);
        }
        return (new Vector3(q.X, q.Y, q.Z) / s, angle);
    }

    protected override void Update() => Step(Time.DeltaTime);
}
