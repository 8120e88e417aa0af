using Host.Animation;
using Host.Objects;
using VantorsMatch.Switcher.Views.Audio;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// One piece on an Element11 platform, which now and then opens its jaw with a snap: after its start delay, once
/// every interval, then back to its idle pose. The pieces of a platform are timed apart so they never snap together.
/// A piece without an audio player snaps silently.
/// </summary>
public sealed class Element11Piece : Component
{
    private ISwitcherAudioPlayer? _switcherAudioPlayer;
    private float _timer;

    public AnimationPlayer? Animator { get; set; }

    public AnimationClip? Idle { get; set; }

    public AnimationClip? OpenJaw { get; set; }

    public string OpenJawSound { get; set; } = string.Empty;

    /// <summary>Seconds before the piece first counts towards its jaw.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds between two openings.</summary>
    public float Interval { get; set; } = 5f;

    public float Timer => _timer;

    public void Construct(ISwitcherAudioPlayer switcherAudioPlayer) => Init(switcherAudioPlayer);

    public void Init(ISwitcherAudioPlayer switcherAudioPlayer) => _switcherAudioPlayer = switcherAudioPlayer;

    /// <summary>The first jaw opens as soon as <paramref name="delay"/> has passed, then every <paramref name="interval"/>.</summary>
    public void SetTiming(float interval, float delay)
    {
        Interval = interval;
        Delay = delay;
        _timer = interval;
    }

    public void PlayIdle() => Play(Idle);

    public void PlayOpenJaw()
    {
        if (!string.IsNullOrEmpty(OpenJawSound))
        {
            _switcherAudioPlayer?.PlayAtPos(OpenJawSound, Transform.Position);
        }
        Play(OpenJaw);
    }

    protected override void Awake()
    {
        if (Animator == null)
        {
            return;
        }
        foreach (var clip in new[] { Idle, OpenJaw })
        {
            if (clip != null)
            {
                MultipleHpBlockerView.AddClipOnce(Animator, clip);
            }
        }
    }

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        if (Delay > 0f)
        {
            Delay -= delta;
            return;
        }
        _timer += delta;
        if (_timer >= Interval)
        {
            _timer = 0f;
            PlayOpenJaw();
        }
        // The opening clip holds its last pose; once it has run through, the piece rests again.
        if (OpenJaw != null && Animator?[OpenJaw.Name] is { Enabled: true } state && state.NormalizedTime >= 1f)
        {
            PlayIdle();
        }
    }

    private void Play(AnimationClip? clip)
    {
        if (clip != null && Animator != null)
        {
            Animator.Play(clip.Name, AnimationPlayMode.StopAll);
        }
    }
}
