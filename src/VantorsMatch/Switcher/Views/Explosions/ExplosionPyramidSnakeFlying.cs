/*
 * Adds two counter-rotating pieces to the carried-partner flight. The base class drives
 * everything: its Step runs first and updates the progress and the charge flag, which decide
 * whether and how fast the pieces turn. Their starting rotations are recorded in OnCreated and put
 * back by ResetToInitialState, so a pooled view does not keep the last flight's spin.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>The pyramid carrying a line blast whose two halves spin apart, faster and faster, once the charge starts.</summary>
public sealed class ExplosionPyramidSnakeFlying : ExplosionPyramidNonPyramidSpecialComboFlying
{
    private Quaternion _initialPieceARotation = Quaternion.Identity;
    private Quaternion _initialPieceBRotation = Quaternion.Identity;

    public Transform? PieceA { get; set; }

    public Transform? PieceB { get; set; }

    public KeyframeCurve SpeedUpCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1080f);

    public Vector3 PieceRotationAxis { get; set; } = new(1f, 0f, 0f);

    public float SpeedMultiplier { get; set; } = 1f;

    public override void ResetToInitialState()
    {
        // The base goes first because it turns RotationHelperRoot; a piece parented below that
        // would otherwise be carried along after its world rotation had been set.
        base.ResetToInitialState();
        if (PieceA != null)
        {
            PieceA.Rotation = _initialPieceARotation;
        }
        if (PieceB != null)
        {
            PieceB.Rotation = _initialPieceBRotation;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _initialPieceARotation = PieceA?.Rotation ?? Quaternion.Identity;
        _initialPieceBRotation = PieceB?.Rotation ?? Quaternion.Identity;
    }

    protected override void Step()
    {
        base.Step();
        if (!Initialized || !StartedPfx)
        {
            return;
        }
        // Degrees for this frame. With a start of 0.6, progress 0.8 gives 0.2 / 0.4 = 0.5 on the
        // curve. At the default curve's end, 1080 degrees a second make 18 in a frame of 1/60
        // second.
        var speed = SpeedMultiplier * SpeedUpCurve.Evaluate(PieceProgress(Progress, ProgressPercentToStartRotation)) * Time.DeltaTime;
        Turn(PieceA, PieceRotationAxis, speed);
        Turn(PieceB, PieceRotationAxis, -speed);
    }

    /// <summary>How far the pieces have spun up: 0 at the charge's start, 1 at the landing.</summary>
    public static float PieceProgress(float progress, float start) => (progress - start) / Math.Clamp(1f - start, 0f, 1f);

    internal static void Turn(Transform? piece, Vector3 axis, float degrees)
    {
        if (piece != null)
        {
            // CreateFromAxisAngle expects a unit axis and radians, hence the normalizing and the
            // conversion. The axis must not be zero, as it has no direction to normalize.
            piece.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * HostMath.DEG_TO_RAD);
        }
    }
}
