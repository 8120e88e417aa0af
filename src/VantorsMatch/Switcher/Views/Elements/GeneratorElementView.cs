/*
 * Runs a generator's collect and close sequences as flags and timers that Update steps once per
 * frame. TakeDamageAndFly records a collection and its two positions; Update counts down the
 * random wait, then needs the idle clip to be playing before it starts the generate clip and calls
 * GenerateStep. CloseGenerator either starts its own wait or leaves the closing to the generation
 * in progress, and both routes end in CloseAndFall. SetData must run before a collection, because
 * it hands the fly handler its spawner, converter and timings. Subclasses supply the flying
 * effect, the longest close wait and whether a generation also counts as a base hit.
 */
using System.Numerics;
using Host.Animation;
using Host.Objects;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// What the two collecting generators share: a collection waits a random moment and for the idle loop, plays the
/// generate clip and sends its piece to the HUD through the fly handler; a second collection while one waits flies at
/// once without a clip. A closed generator ignores collections, plays its close clip (after a scattered wait when it
/// closes from idle) and lets its body fall. Every step runs on the frame clock and ends with the view's use.
/// </summary>
public abstract class GeneratorElementView : BaseTileView
{
    /// <summary>
    /// Marks a timer as off. Zero cannot do this, because a random wait of 0 is a real wait that
    /// ends on the next update.
    /// </summary>
    private const float NONE = -1f;

    private float _delay = NONE;
    private float _delayTimer;
    private bool _waitingForIdleToGenerate;
    private bool _finishing;
    private bool _waitingForIdleToClose;
    private float _closeDelay = NONE;
    private float _closeTimer;
    private float _fallTimer = NONE;
    private Vector3 _pendingStart;
    private Vector3 _pendingEnd;

    public AnimationPlayer? Animator { get; private set; }

    public string IdleAnimation { get; set; } = string.Empty;

    public string GenerateAnimation { get; set; } = string.Empty;

    public string AnimationWhenClosed { get; set; } = string.Empty;

    public CollectionGeneratorFlyToHud? CollectionGeneratorFlyHandler { get; set; }

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    public bool Closed { get; private set; }

    /// <summary>A generation is pending: from the collection until its generate clip starts.</summary>
    public bool TakingDamage { get; private set; }

    /// <summary>The close clip has started.</summary>
    public bool CloseStarted { get; private set; }

    protected abstract EffectType FlyEffect { get; }

    protected abstract float MaxClosedDelay { get; }

    /// <summary>Element6 also runs the base hit in the generate step.</summary>
    protected abstract bool HitOnGenerate { get; }

    protected override void Awake() => Animator = GetComponentInChildren<AnimationPlayer>();

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, groupCoords);
        if (CollectionGeneratorFlyHandler != null)
        {
            CollectionGeneratorFlyHandler.Initialize(EffectSpawner, UiPositionConverter);
            CollectionGeneratorFlyHandler.Delay = Settings.Element.FlyDelay;
            CollectionGeneratorFlyHandler.MinTimeBetweenSpawns = Settings.Element.MinTimeBetweenSpawns;
        }
        Closed = false;
        CloseStarted = false;
        Play(IdleAnimation);
        Animator?.Sample();
    }

    /// <summary>
    /// Left empty so that an ordinary hit shows nothing here; collections arrive through
    /// TakeDamageAndFly, and GenerateStep calls the base version directly.
    /// </summary>
    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
    }

    public override void TakeDamageAndFly(Vector3 startPos, Vector3 endPos)
    {
        if (Closed)
        {
            return;
        }
        if (TakingDamage)
        {
            GenerateStep(startPos, endPos);
            return;
        }
        TakingDamage = true;
        _pendingStart = startPos;
        _pendingEnd = endPos;
        // NextSingle is at least 0 and below 1, so a roll of 0.5 with a maximum of 0.3 waits 0.15
        // seconds.
        _delay = Random.NextSingle() * Settings.Element.RandomMaxDelay;
        _delayTimer = 0f;
        Enabled = true;
    }

    public virtual void CloseGenerator()
    {
        Closed = true;
        if (TakingDamage)
        {
            // The pending generation still plays out; when its clip ends, Update sees Closed and
            // closes at once, without the scattered wait.
            return;
        }
        if (IsPlaying(IdleAnimation))
        {
            _waitingForIdleToClose = true;
        }
        else
        {
            // Update closes as soon as the generate clip is not playing, which is the next update
            // if some other clip is showing.
            _finishing = true;
        }
    }

    public override void OnIntroEnded() => Play(IdleAnimation);

    public void Play(string clipName)
    {
        if (!string.IsNullOrEmpty(clipName))
        {
            Animator?.Play(clipName);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_delay != NONE)
        {
            if (_delayTimer < _delay)
            {
                _delayTimer += dt;
            }
            else
            {
                _delay = NONE;
                _waitingForIdleToGenerate = true;
            }
        }
        // A collection made during a generate clip waits here until that clip has ended and idle
        // is back. The else below keeps the end-of-clip check out of the frame that starts the
        // clip.
        if (_waitingForIdleToGenerate && IsPlaying(IdleAnimation))
        {
            _waitingForIdleToGenerate = false;
            Play(GenerateAnimation);
            GenerateStep(_pendingStart, _pendingEnd);
            TakingDamage = false;
            _finishing = true;
        }
        else if (_finishing && !IsPlaying(GenerateAnimation))
        {
            _finishing = false;
            if (Closed)
            {
                CloseAndFall();
            }
            else
            {
                Play(IdleAnimation);
                PlaySoundAtPos(Settings.Element.SoundWhenGeneratorCreates);
            }
        }
        if (_waitingForIdleToClose && IsPlaying(IdleAnimation))
        {
            _waitingForIdleToClose = false;
            _closeDelay = Random.NextSingle() * MaxClosedDelay;
            _closeTimer = 0f;
        }
        if (_closeDelay != NONE)
        {
            _closeTimer += dt;
            if (_closeTimer >= _closeDelay)
            {
                _closeDelay = NONE;
                CloseAndFall();
            }
        }
        if (_fallTimer != NONE)
        {
            // Counts from the start of the close clip; only the fall sound depends on it.
            _fallTimer += dt;
            if (_fallTimer >= Settings.Element.TimeBeforeFall)
            {
                _fallTimer = NONE;
                PlaySoundAtPos(Settings.Element.FallSound);
            }
        }
    }

    protected virtual void OnCloseStarting()
    {
    }

    /// <summary>
    /// Drops every pending step so a reused view does not finish its former use's work. Closed and
    /// CloseStarted stay as they are until SetData resets them.
    /// </summary>
    protected override void OnReleased()
    {
        _delay = NONE;
        _closeDelay = NONE;
        _fallTimer = NONE;
        _waitingForIdleToGenerate = false;
        _finishing = false;
        _waitingForIdleToClose = false;
        TakingDamage = false;
        CollectionGeneratorFlyHandler?.Clear();
    }

    private void GenerateStep(Vector3 startPos, Vector3 endPos)
    {
        if (HitOnGenerate)
        {
            // Goes to the base because this class's own override does nothing; hp stays at 1 and
            // -1 is passed as the colour.
            base.TakeDamage(1, 1, -1);
        }
        CollectionGeneratorFlyHandler?.Fly(startPos, endPos, FlyEffect);
        PlaySoundAtPos(Settings.SoundWhenDamaged);
    }

    private void CloseAndFall()
    {
        OnCloseStarting();
        CloseStarted = true;
        Play(AnimationWhenClosed);
        PlaySoundAtPos(Settings.Element.SoundWhenClosed);
        PlaySoundAtPos(Settings.Element.SoundWhenClosed2);
        _fallTimer = 0f;
    }

    /// <summary>
    /// False without an animator or a clip name.
    /// </summary>
    private bool IsPlaying(string clip) => Animator != null && !string.IsNullOrEmpty(clip) && Animator.IsPlayingClip(clip);
}
