using Host.Animation;
using Host.Objects;
using Host.Tasks;
using SharedModel.Randomness;

namespace VantorsMatch.Hub.World.Animations;

/// <summary>
/// The clips of the cube that marks an unbuilt plot: it pops up when it appears, turns a quarter now and then while
/// it waits, flips when it becomes buildable and spins away as the plot is built.
/// </summary>
public sealed class CubeAnimationHandler : Component
{
    public const float MIN_RANDOM_TIME = 4f;
    public const float MAX_RANDOM_TIME = 8f;
    private const int IDLE_LAYER = 2;

    // The idle's wait counts down in the frame callback: a loop awaiting a delay made a wait and its task at each turn.
    private bool _idling;
    private float _idleWait;
    private IRandomProvider? _random;

    public AnimationPlayer? AnimationComponent { get; set; }

    public AnimationClip? AppearAnimationClip { get; set; } = CubeClips.Appear;

    public AnimationClip? IdleAnimationClip { get; set; } = CubeClips.Idle;

    public AnimationClip? SolveAnimationClip { get; set; } = CubeClips.Solve;

    public AnimationClip? FadeAnimationClip { get; set; } = CubeClips.Fade;

    public AnimationClip? SwitchAnimationClip { get; set; } = CubeClips.Switch;

    public AnimationClip? SwitchGoldAnimationClip { get; set; } = CubeClips.SwitchGold;

    public bool IdleLoopRunning => _idling;

    public void Construct(IRandomProvider random) => _random = random;

    protected override void Awake()
    {
        AnimationComponent ??= GameObject.GetComponent<AnimationPlayer>();
        if (AnimationComponent == null)
        {
            return;
        }
        foreach (var clip in (ReadOnlySpan<AnimationClip?>)[AppearAnimationClip, IdleAnimationClip, SolveAnimationClip, FadeAnimationClip, SwitchAnimationClip, SwitchGoldAnimationClip])
        {
            if (clip != null && AnimationComponent[clip.Name] == null)
            {
                AnimationComponent.AddClip(clip);
            }
        }
    }

    protected override void OnEnable() => PlayIdleAnimation();

    protected override void OnDisable() => StopIdleAnimation();

    protected override void OnDestroy() => StopIdleAnimation();

    /// <summary>Turns the cube a quarter after each random wait until the idle is stopped.</summary>
    public void PlayIdleAnimation()
    {
        if (_idling)
        {
            return;
        }
        _idling = true;
        _idleWait = GetRandomTime();
    }

    public void StopIdleAnimation() => _idling = false;

    /// <summary>A random wait between idle turns, in [<see cref="MIN_RANDOM_TIME"/>, <see cref="MAX_RANDOM_TIME"/>).</summary>
    public float GetRandomTime() => _random?.NextFloat(MIN_RANDOM_TIME, MAX_RANDOM_TIME) ?? (MIN_RANDOM_TIME + MAX_RANDOM_TIME) * 0.5f;

    /// <summary>Pops the cube up from nothing, then idles; not awaited.</summary>
    public void PlayAppearAnimation() => AppearAsync().Forget();

    /// <summary>Flips the dark cube over before the coloured or gold one takes its place.</summary>
    public async Task PlayCubeAnimationSwitch(bool isGold)
    {
        var clip = isGold ? SwitchGoldAnimationClip : SwitchAnimationClip;
        PlayAnimation(clip?.Name, -1);
        await HostTask.Delay(clip?.Length ?? 0f, DestroyCancellationToken);
        PlayIdleAnimation();
    }

    /// <summary>Spins and shrinks the cube away as the plot is built; the token ends the wait.</summary>
    public async Task PlayCubeAnimation(CancellationToken cancellationToken)
    {
        StopIdleAnimation();
        PlayAnimation(SolveAnimationClip?.Name, 0);
        // The solve moves to layer 1 here, so the fade on its own layer does not stop it.
        PlayAnimation(FadeAnimationClip?.Name, 1);
        await HostTask.Delay(SolveAnimationClip?.Length ?? 0f, cancellationToken);
    }

    /// <summary>Plays the clip named, after moving the solve clip to <paramref name="layer"/> when it is 0 or more.</summary>
    public void PlayAnimation(string? clipName, int layer)
    {
        if (AnimationComponent == null || clipName == null)
        {
            return;
        }
        if (layer >= 0 && SolveAnimationClip != null && AnimationComponent[SolveAnimationClip.Name] is { } solve)
        {
            solve.Layer = layer;
        }
        AnimationComponent.Play(clipName);
    }

    private async Task AppearAsync()
    {
        PlayAnimation(AppearAnimationClip?.Name, -1);
        await HostTask.Delay(AppearAnimationClip?.Length ?? 0f, DestroyCancellationToken);
        PlayIdleAnimation();
    }

    protected override void Update()
    {
        if (!_idling)
        {
            return;
        }
        _idleWait -= Time.DeltaTime;
        if (_idleWait > 0f)
        {
            return;
        }
        PlayAnimation(IdleAnimationClip?.Name, IDLE_LAYER);
        _idleWait = GetRandomTime();
    }
}
