using Host.Animation;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The three-stage generator's clips: empty, loaded, ready, shooting and back to empty, or closed from the stage
/// reached. Each transition first raises its sound cue, then plays its clip.
/// </summary>
public sealed class ThreeHpGeneratorAnimation : Component
{
    private bool _waitingForShot;

    public AnimationPlayer? Animator { get; set; }

    public string EmptyIdle { get; set; } = "GeneratorEmptyIdle";

    public string EmptyToLoadedClip { get; set; } = "GeneratorEmptyToLoaded";

    public string LoadedToReadyClip { get; set; } = "GeneratorLoadedToReady";

    public string ReadyToShootClip { get; set; } = "GeneratorReadyToShoot";

    public string ShootToClose { get; set; } = "GeneratorShootToClose";

    public string ShootToEmpty { get; set; } = "GeneratorShootToEmpty";

    public string EmptyToCloseClip { get; set; } = "GeneratorEmptyToClose";

    public string LoadedToCloseClip { get; set; } = "GeneratorLoadedToClose";

    public string SoundWhenLoading { get; set; } = string.Empty;

    public string SoundWhenSpinning { get; set; } = string.Empty;

    public string SoundWhenEjecting { get; set; } = string.Empty;

    public string SoundWhenClosing { get; set; } = string.Empty;

    /// <summary>The last request's closed flag; the component never reopens by itself.</summary>
    public bool Closed { get; private set; }

    /// <summary>The clips in the order they were started, for tests and the window checks.</summary>
    public string? LastClip { get; private set; }

    public event Action<string>? OnSoundCueTriggered;

    public void PlayAnimationBasedOnHp(int hp, bool closed)
    {
        Closed = closed;
        switch (hp)
        {
            case 3:
                if (closed)
                {
                    EmptyToClose();
                }
                else
                {
                    EmptyToLoaded();
                }
                break;
            case 2:
                if (closed)
                {
                    LoadedToClose();
                }
                else
                {
                    LoadedToReady();
                }
                break;
            case 1:
                ReadyToShoot();
                break;
        }
    }

    public void EmptyToLoaded() => Transition(SoundWhenLoading, EmptyToLoadedClip);

    public void LoadedToReady() => Transition(SoundWhenSpinning, LoadedToReadyClip);

    public void EmptyToClose() => Transition(SoundWhenClosing, EmptyToCloseClip);

    public void LoadedToClose() => Transition(SoundWhenClosing, LoadedToCloseClip);

    /// <summary>The shot, then (once its clip has ended) the close or the return to empty that the latest request asks for.</summary>
    public void ReadyToShoot()
    {
        Transition(SoundWhenEjecting, ReadyToShootClip);
        _waitingForShot = true;
        Enabled = true;
    }

    public void PlayAnimations(string clipName) => Play(clipName);

    protected override void Start() => Play(EmptyIdle);

    protected override void Update()
    {
        if (!_waitingForShot || (Animator != null && Animator.IsPlayingClip(ReadyToShootClip)))
        {
            return;
        }
        _waitingForShot = false;
        if (Closed)
        {
            Cue(SoundWhenClosing);
            Play(ShootToClose);
        }
        else
        {
            Play(ShootToEmpty);
        }
    }

    private void Transition(string sound, string clip)
    {
        Cue(sound);
        Play(clip);
    }

    private void Cue(string sound) => OnSoundCueTriggered?.Invoke(sound);

    private void Play(string clip)
    {
        LastClip = clip;
        Animator?.Play(clip);
    }
}
