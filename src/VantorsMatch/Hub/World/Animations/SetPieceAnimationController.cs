using Host.Animation;
using Host.Objects;
using SharedModel.Randomness;

namespace VantorsMatch.Hub.World.Animations;

/// <summary>
/// A placed set piece's life: it idles a few times, takes a break, idles again, and answers a tap with its first
/// interaction clip. Its clips are added to the keyframe player when the piece is made.
/// </summary>
public sealed class SetPieceAnimationController : Component, IMetaAnimationController
{
    private IdleCycle? _cycle;
    private IRandomProvider? _random;

    public AnimationClip? Idle { get; set; }

    public AnimationClip? IdleBreak { get; set; }

    /// <summary>The first is the tap clip.</summary>
    public IReadOnlyList<AnimationClip> Interactions { get; set; } = [];

    public bool RandomIdleStartTime { get; set; }

    public int IdleLoopsBetweenBreaks { get; set; } = IdleCycle.DEFAULT_LOOPS_BETWEEN_BREAKS;

    public bool HasAnyAnimations => Idle != null || IdleBreak != null;

    public void Construct(IRandomProvider random) => _random = random;

    protected override void Awake()
    {
        var legacy = GameObject.GetComponent<LegacyAnimationController>();
        if (legacy == null)
        {
            var parent = Transform.Parent?.GameObject.Name ?? "unknown";
            Log.Error("SetPieceAnimationController with name '" + GameObject.Name + "' and parent name '" + parent + "' has no LegacyAnimationController");
            Enabled = false;
            return;
        }
        _cycle = new IdleCycle(legacy);
        if (Idle != null)
        {
            legacy.AddClip(Idle);
        }
        if (IdleBreak != null)
        {
            legacy.AddClip(IdleBreak);
        }
        foreach (var clip in Interactions)
        {
            legacy.AddClip(clip);
        }
    }

    protected override void Start()
    {
        if (_cycle == null)
        {
            return;
        }
        if (Idle == null || IdleBreak == null)
        {
            var parent = (Transform.Parent?.GameObject.Name ?? GameObject.Name).Replace("(Clone)", string.Empty, StringComparison.Ordinal);
            Log.Error("Idle or idle break anim for " + parent + " is null. Assign the animations or delete the animation scripts from the template.");
            return;
        }
        PlayIdle(RandomIdleStartTime && _random != null ? _random.NextFloat(0f, 1f) : 0f);
    }

    public void PlayIdle(float start) => Cycle()?.PlayIdle(start);

    public void PlayBreak(float start) => Cycle()?.PlayBreak(start);

    public void Interact()
    {
        if (Interactions.Count > 0)
        {
            Cycle()?.PlayTap(Interactions[0]);
        }
    }

    public bool HasCustomTapAnimation() => Interactions.Count > 0;

    public float GetInteractAnimationLength() => Interactions.Count > 0 ? Interactions[0].Length : 0f;

    // The clips are read at each play, so a piece set up after it was made plays what it has now.
    private IdleCycle? Cycle()
    {
        if (_cycle != null)
        {
            _cycle.Idle = Idle;
            _cycle.Break = IdleBreak;
            _cycle.IdleLoopsBetweenBreaks = IdleLoopsBetweenBreaks;
        }
        return _cycle;
    }
}
