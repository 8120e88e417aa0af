using Host.Animation;
using Host.Objects;
using Host.Tasks;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// Plays the named clips that the matchable and the specials share (idle, spawn, trigger, landing, electrified and
/// the intro's pop) on the tile's keyframe player; each play stops every other clip.
/// </summary>
public sealed class ElementAnimator : Component
{
    public AnimationPlayer? AnimationComponent { get; set; }

    public AnimationClip? IdleAnim { get; set; }

    public AnimationClip? IdleVerticalAnim { get; set; }

    public AnimationClip? SpawnAnim { get; set; }

    public AnimationClip? SpawnVerticalAnim { get; set; }

    public AnimationClip? TriggerAnim { get; set; }

    public AnimationClip? LandingAnim { get; set; }

    public AnimationClip? ElectrifiedAnim { get; set; }

    /// <summary>The pose before the intro's pop.</summary>
    public AnimationClip? IntroAnimationIdle { get; set; }

    /// <summary>The intro's pops, one picked at random for each tile; at least one.</summary>
    public List<AnimationClip> IntroAnimClips { get; set; } = new();

    public float MinDelay { get; set; } = 0.2f;

    public float MaxDelay { get; set; } = 0.6f;

    public float IntroAnimationIdleDelay { get; set; } = 1f;

    /// <summary>The presentation's random source (never the board's seeded streams).</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The clip played last; none before the first play.</summary>
    public AnimationClip? Current { get; private set; }

    public void PlayIdle(bool vertical) => Play(vertical ? IdleVerticalAnim : IdleAnim);

    public void PlayTriggered() => Play(TriggerAnim);

    public void PlayLanding() => Play(LandingAnim);

    public void PlayElectrified() => Play(ElectrifiedAnim);

    public void PrepareIntroAnimation() => Play(IntroAnimationIdle);

    /// <summary>Plays the spawn clip, then the idle clip once the spawn clip's length has passed.</summary>
    public void PlaySpawn(bool vertical)
    {
        var clip = vertical ? SpawnVerticalAnim : SpawnAnim;
        var milliseconds = clip == null ? 0 : (int)(clip.Length * 1000f);
        SpawnThenIdle(clip, milliseconds / 1000f, vertical).Forget();
    }

    /// <summary>
    /// The intro's pop: the pre-intro pose, the start delay, the idle delay and a random wait, then
    /// <paramref name="beforePop"/> and a random pop clip; completes when the clip has played.
    /// </summary>
    public async Task PlayIntroAnimation(float startDelay, CancellationToken cancellationToken, Action? beforePop = null)
    {
        Play(IntroAnimationIdle);
        await TileWaits.Seconds(startDelay, cancellationToken);
        await TileWaits.Seconds(IntroAnimationIdleDelay, cancellationToken);
        await TileWaits.Seconds(MinDelay + (float)Random.NextDouble() * (MaxDelay - MinDelay), cancellationToken);
        beforePop?.Invoke();
        var clip = IntroAnimClips.Count == 0 ? null : IntroAnimClips[Random.Next(IntroAnimClips.Count)];
        Play(clip);
        await TileWaits.Seconds(clip?.Length ?? 0f, cancellationToken);
    }

    /// <summary>Jumps to the end of the first pop clip and shows that pose at once.</summary>
    public void ForceFinishIntro()
    {
        if (IntroAnimClips.Count == 0 || AnimationComponent == null)
        {
            return;
        }
        Play(IntroAnimClips[0]);
        if (AnimationComponent[IntroAnimClips[0].Name] is { } state)
        {
            state.NormalizedTime = 1f;
        }
        AnimationComponent.Sample();
    }

    /// <summary>Applies the current clip's pose at once.</summary>
    public void SampleAnimation() => AnimationComponent?.Sample();

    protected override void Awake()
    {
        if (AnimationComponent == null)
        {
            return;
        }
        foreach (var clip in new[] { IdleAnim, IdleVerticalAnim, SpawnAnim, SpawnVerticalAnim, TriggerAnim, LandingAnim, ElectrifiedAnim, IntroAnimationIdle })
        {
            Add(clip);
        }
        foreach (var clip in IntroAnimClips)
        {
            Add(clip);
        }
    }

    private void Add(AnimationClip? clip)
    {
        if (clip != null && AnimationComponent!.GetClip(clip.Name) == null)
        {
            AnimationComponent.AddClip(clip);
        }
    }

    private void Play(AnimationClip? clip)
    {
        Current = clip;
        if (AnimationComponent == null || clip == null)
        {
            return;
        }
        AnimationComponent.Stop();
        AnimationComponent.Play(clip.Name, AnimationPlayMode.StopAll);
    }

    private async Task SpawnThenIdle(AnimationClip? clip, float seconds, bool vertical)
    {
        Play(clip);
        try
        {
            await TileWaits.Seconds(seconds, DestroyCancellationToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        PlayIdle(vertical);
    }
}
