/*
 * Animates a single grid cube through tweens. ReplacePieceMesh gives the piece its look,
 * PlayAnimation flips the cube and grows the piece after a delay, and PlayScaleAnimation later
 * pops the grown piece. Reset stops whatever runs and restores the resting pose; it comes first in
 * each flip and again on destruction.
 */
using System.Numerics;
using Host.Meshes;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Hub.World.Visuals.Unlock;

/// <summary>One cube of the unlock effect's grid: it flips up while its coloured piece grows, then pops.</summary>
public sealed class UnlockingEffectGridCube : Component
{
    public const int FLIP_TWEEN_ID = 5501;
    public const int POP_TWEEN_ID = 5502;

    private Sequence? _sequence;

    public GameObject? ColorPiece { get; set; }

    public KeyframeCurve? ScaleCurve { get; set; }

    public float Duration { get; set; } = 0.1f;

    public float EndScale { get; set; } = 1.2f;

    public KeyframeCurve? EndScaleCurve { get; set; }

    public float EndScaleDuration { get; set; } = 0.1f;

    /// <summary>When the last flip was asked to start, after its delay, in seconds from the call.</summary>
    public float LastDelay { get; private set; }

    public void PlayAnimation(float delay, float rotateDuration, KeyframeCurve? rotationCurve)
    {
        // Ends an earlier flip and returns the cube to its resting pose, so that two sequences
        // never turn it at once.
        Reset();
        LastDelay = delay;
        var runner = TweenRunner.Of(Loop);
        var sequence = runner.Sequence().AppendInterval(delay);
        if (ColorPiece != null)
        {
            sequence.Append(Curved(ColorPiece.Transform.ScaleTo(1f, Duration), ScaleCurve, Ease.OutBack));
        }
        // Inserted at the delay rather than appended, so the turn runs beside the growth: with a
        // delay of 0.3, both start at 0.3. It also plays when there is no piece.
        sequence.Insert(delay, Curved(Transform.LocalRotateTo(new Vector3(-90f, 0f, 0f), rotateDuration), rotationCurve, Ease.OutQuad));
        _sequence = sequence.WithId(FLIP_TWEEN_ID).LinkTo(GameObject);
    }

    public void PlayScaleAnimation()
    {
        if (ColorPiece == null)
        {
            return;
        }
        // The pop starts from full size even if the growth has not finished.
        ColorPiece.Transform.LocalScale = Vector3.One;
        Curved(ColorPiece.Transform.ScaleTo(EndScale, EndScaleDuration), EndScaleCurve, Ease.OutBack).WithId(POP_TWEEN_ID);
    }

    public void ReplacePieceMesh(Mesh? mesh)
    {
        if (ColorPiece?.GetComponent<MeshFilter>() is { } filter)
        {
            filter.SharedMesh = mesh;
        }
    }

    public void Reset()
    {
        _sequence?.Kill();
        _sequence = null;
        if (ColorPiece != null)
        {
            // The pop is not part of _sequence, so killing the sequence would leave it running;
            // this stops it before the scale is set to zero.
            ColorPiece.Transform.KillTweens();
            ColorPiece.Transform.LocalScale = Vector3.Zero;
            ColorPiece.Transform.LocalRotation = Quaternion.Identity;
        }
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnDestroy() => Reset();

    /// <summary>
    /// Uses the given curve, or the fallback ease when none is set. Being generic, it hands back
    /// the caller's own tween type.
    /// </summary>
    private static T Curved<T>(T tween, KeyframeCurve? curve, Ease fallback)
        where T : Tween => curve != null ? tween.WithEase(curve) : tween.WithEase(fallback);
}
