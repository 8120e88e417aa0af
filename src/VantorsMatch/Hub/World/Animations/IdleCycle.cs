using Host.Animation;

namespace VantorsMatch.Hub.World.Animations;

/// <summary>
/// The idle pattern of placed pieces and buildings: the idle a few times, then the break once, then the idle again,
/// for as long as nothing else is played. Without a break the idle plays its count and the piece holds still.
/// </summary>
public sealed class IdleCycle
{
    public const int DEFAULT_LOOPS_BETWEEN_BREAKS = 3;

    private readonly LegacyAnimationController _controller;
    private readonly Action<float> _playIdle;
    private readonly Action<float> _playBreak;

    public IdleCycle(LegacyAnimationController controller)
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _playIdle = PlayIdle;
        _playBreak = PlayBreak;
    }

    public AnimationClip? Idle { get; set; }

    public AnimationClip? Break { get; set; }

    public int IdleLoopsBetweenBreaks { get; set; } = DEFAULT_LOOPS_BETWEEN_BREAKS;

    public void PlayIdle(float start) => _controller.PlayClip(Idle, IdleLoopsBetweenBreaks, Break != null ? _playBreak : null, start);

    public void PlayBreak(float start) => _controller.PlayClip(Break, 1, _playIdle, start);

    /// <summary>The tap clip once from its start, then back to the idle.</summary>
    public void PlayTap(AnimationClip? tap) => _controller.PlayClip(tap, 1, _playIdle, 0f, true);
}
