using System.Numerics;
using Host.Objects;
using Host.Physics;
using Host.Tweening;

namespace VantorsMatch.Hub.World.Animations;

/// <summary>
/// A narrative building's two looks: broken until it is repaired, fixed after. The repair shakes the broken look,
/// swaps in the fixed one halfway and settles it with a small bounce.
/// </summary>
public sealed class NarrativeBuildingAnimationController : Component
{
    public const int REPAIR_TWEEN_ID = 6011;
    public const float REPAIR_SECONDS = 1.2f;

    public GameObject? BrokenLook { get; set; }

    public GameObject? FixedLook { get; set; }

    /// <summary>The collider that receives taps on the building.</summary>
    public Collider? InteractionCollider { get; set; }

    /// <summary>True once the building is repaired.</summary>
    public bool FixedState { get; private set; }

    public void PlayIdle(bool fixedState)
    {
        FixedState = fixedState;
        BrokenLook?.SetActive(!fixedState);
        FixedLook?.SetActive(fixedState);
        if (FixedLook != null)
        {
            FixedLook.Transform.LocalScale = Vector3.One;
        }
    }

    public void PlayRepair()
    {
        var runner = TweenRunner.Of(Loop);
        runner.Kill(REPAIR_TWEEN_ID);
        var sequence = runner.Sequence().WithId(REPAIR_TWEEN_ID).LinkTo(GameObject);
        if (BrokenLook != null)
        {
            sequence.Append(BrokenLook.Transform.PunchScale(new Vector3(0.15f, -0.2f, 0.15f), REPAIR_SECONDS * 0.45f, vibrato: 6));
        }
        sequence.AppendCallback(SwapToFixed);
        if (FixedLook != null)
        {
            sequence.Append(FixedLook.Transform.ScaleTo(1f, REPAIR_SECONDS * 0.55f).From(new Vector3(0.6f, 0.6f, 0.6f)).WithEase(Ease.OutBack));
        }
    }

    public float GetRepairAnimationLength() => REPAIR_SECONDS;

    public void SetInteractionColliderEnabled(bool enabled)
    {
        if (InteractionCollider != null)
        {
            InteractionCollider.Enabled = enabled;
        }
    }

    private void SwapToFixed()
    {
        FixedState = true;
        BrokenLook?.SetActive(false);
        FixedLook?.SetActive(true);
    }
}
