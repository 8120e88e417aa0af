using Host.Animation;
using Host.Objects;
using Host.Physics;
using SharedModel.Randomness;

namespace VantorsMatch.Hub.World.Animations;

/// <summary>
/// A narrative building's two looks, broken until it is repaired and fixed after, each with its own idle, break and
/// tap clips; the repair clip turns one look into the other. Every clip plays through the counting controller.
/// </summary>
public sealed class NarrativeBuildingAnimationController : Component, IMetaAnimationController
{
    private IdleCycle? _cycle;
    private IRandomProvider? _random;

    public LegacyAnimationController? LegacyAnimationController { get; set; }

    /// <summary>The collider that receives taps on the building.</summary>
    public Collider? InteractionCollider { get; set; }

    /// <summary>Shown while broken; the idle's state switches it on and off.</summary>
    public GameObject? BrokenLook { get; set; }

    public GameObject? FixedLook { get; set; }

    public AnimationClip? IdleBrokenClip { get; set; }

    public AnimationClip? IdleFixedClip { get; set; }

    public AnimationClip? RepairClip { get; set; }

    public AnimationClip? IdleBreakBrokenClip { get; set; }

    public AnimationClip? IdleBreakFixedClip { get; set; }

    public AnimationClip? TapBrokenClip { get; set; }

    public AnimationClip? TapFixedClip { get; set; }

    public bool RandomIdleStartTime { get; set; }

    public int IdleLoopsBetweenBreaks { get; set; } = IdleCycle.DEFAULT_LOOPS_BETWEEN_BREAKS;

    /// <summary>True once the building is repaired.</summary>
    public bool FixedState { get; private set; }

    public void Construct(IRandomProvider random) => _random = random;

    protected override void Start() => PlayIdle(FixedState);

    public void PlayIdle(bool fixedState)
    {
        FixedState = fixedState;
        BrokenLook?.SetActive(!fixedState);
        FixedLook?.SetActive(fixedState);
        if ((fixedState ? IdleFixedClip : IdleBrokenClip) == null)
        {
            // Nothing replaces the clip that played, so it is stopped: a repair still counting its plays would
            // otherwise bring the broken look back.
            LegacyAnimationController?.StopAll();
        }
        var start = RandomIdleStartTime && _random != null ? _random.NextFloat(0f, 1f) : 0f;
        if (fixedState)
        {
            PlayFixedIdle(start);
        }
        else
        {
            PlayBrokenIdle(start);
        }
    }

    public void PlayFixedIdle(float start) => Cycle(true)?.PlayIdle(start);

    public void PlayBrokenIdle(float start) => Cycle(false)?.PlayIdle(start);

    public void PlayFixedBreak(float start) => Cycle(true)?.PlayBreak(start);

    public void PlayBrokenBreak(float start) => Cycle(false)?.PlayBreak(start);

    public void PlayFixedTap() => Cycle(true)?.PlayTap(TapFixedClip);

    public void PlayBrokenTap() => Cycle(false)?.PlayTap(TapBrokenClip);

    public void Interact()
    {
        if (FixedState)
        {
            PlayFixedTap();
        }
        else
        {
            PlayBrokenTap();
        }
    }

    public bool HasCustomTapAnimation() => (FixedState ? TapFixedClip : TapBrokenClip) != null;

    public float GetInteractAnimationLength() => (FixedState ? TapFixedClip : TapBrokenClip)?.Length ?? 0f;

    /// <summary>Counted like an idle, from its start, with nothing after it: the build flow moves on to the fixed idle.</summary>
    public void PlayRepair() => LegacyAnimationController?.PlayClip(RepairClip, IdleLoopsBetweenBreaks, null);

    public float GetRepairAnimationLength() => RepairClip?.Length ?? 0f;

    public void SampleFixedIdle()
    {
        FixedLook?.SetActive(true);
        BrokenLook?.SetActive(false);
        LegacyAnimationController?.SampleClip(IdleFixedClip);
    }

    public void SampleBrokenIdle()
    {
        FixedLook?.SetActive(false);
        BrokenLook?.SetActive(true);
        LegacyAnimationController?.SampleClip(IdleBrokenClip);
    }

    public void SetInteractionColliderEnabled(bool enabled)
    {
        if (InteractionCollider != null)
        {
            InteractionCollider.Enabled = enabled;
        }
    }

    public void CheckForMissingAnimations()
    {
        if (IdleBrokenClip == null || IdleFixedClip == null || RepairClip == null)
        {
            Log.Error("Broken Idle, Fixed Idle, or Repairing animation for '" + GameObject.Name + "' is empty. Fix this or remove the animation controller");
        }
    }

    public void ValidateConnections()
    {
        if (LegacyAnimationController == null)
        {
            Log.Error("legacyAnimationController on object '" + GameObject.Name + "' is null");
            return;
        }
        LegacyAnimationController.ValidateConnections(GameObject.Name);
    }

    private IdleCycle? Cycle(bool fixedState)
    {
        if (LegacyAnimationController == null)
        {
            return null;
        }
        _cycle ??= new IdleCycle(LegacyAnimationController);
        _cycle.Idle = fixedState ? IdleFixedClip : IdleBrokenClip;
        _cycle.Break = fixedState ? IdleBreakFixedClip : IdleBreakBrokenClip;
        _cycle.IdleLoopsBetweenBreaks = IdleLoopsBetweenBreaks;
        return _cycle;
    }
}
