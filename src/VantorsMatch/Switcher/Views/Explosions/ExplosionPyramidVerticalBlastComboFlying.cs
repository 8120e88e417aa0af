/*
 * Spins the two halves of a carried rocket in opposite directions during the later part of a combo
 * flight. OnCreated stores each half's rest rotation, Step lets the base class advance the flight
 * and then turns the halves, and ResetToInitialState restores those rotations so a reused flyer
 * starts from the same pose.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>The pyramid carrying a vertical line blast whose two halves spin about the up axis once the charge starts.</summary>
public sealed class ExplosionPyramidVerticalBlastComboFlying : ExplosionPyramidNonPyramidSpecialComboFlying
{
    private Quaternion _initialRotationPieceA = Quaternion.Identity;
    private Quaternion _initialRotationPieceB = Quaternion.Identity;
    private bool _piecesRotating;

    public Transform? PieceA { get; set; }

    public Transform? PieceB { get; set; }

    public KeyframeCurve SpeedUpCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public float SpeedMultiplier { get; set; } = 60f;

    public bool PiecesRotating => _piecesRotating;

    public override void ResetToInitialState()
    {
        base.ResetToInitialState();
        ChargeUpFx?.Stop(withChildren: true);
        // A reused flyer must not turn its pieces during its next merge.
        _piecesRotating = false;
        if (PieceA != null)
        {
            PieceA.LocalRotation = _initialRotationPieceA;
        }
        if (PieceB != null)
        {
            PieceB.LocalRotation = _initialRotationPieceB;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _initialRotationPieceA = PieceA?.LocalRotation ?? Quaternion.Identity;
        _initialRotationPieceB = PieceB?.LocalRotation ?? Quaternion.Identity;
    }

    protected override void Step()
    {
        base.Step();
        if (!_piecesRotating)
        {
            // The comparison includes equality, so turning waits until Progress is strictly past
            // the threshold. Once _piecesRotating is set this test is skipped, which keeps the
            // charge effect from being restarted on every step.
            if (Progress <= ProgressPercentToStartRotation)
            {
                return;
            }
            _piecesRotating = true;
            ChargeUpFx?.Play(withChildren: true);
        }
        // Scaling by the frame time keeps the spin independent of frame rate. With the multiplier
        // at 60, a curve value of 0.5 and a 0.02 second frame, speed is 0.6: PieceA gets 0.6 and
        // PieceB gets -0.6.
        var speed = SpeedMultiplier * SpeedUpCurve.Evaluate(ExplosionPyramidSnakeFlying.PieceProgress(Progress, ProgressPercentToStartRotation)) * Time.DeltaTime;
        ExplosionPyramidSnakeFlying.Turn(PieceA, Vector3.UnitY, speed);
        ExplosionPyramidSnakeFlying.Turn(PieceB, Vector3.UnitY, -speed);
    }
}
