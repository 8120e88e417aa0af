/*
 * Shows hits one at a time, however fast they arrive, and holds back the destruction until they
 * are done. TakeDamage stores the new hp at once but only queues the visual part; Update takes the
 * next entry when a full step has passed since the last and hands it to InternalTakeDamage, which
 * sets the body's new target length, effect, sounds and clips. Between hits Update moves the body
 * from _previousScale to _targetScale by the time since _lastDamageTime. OnTileDestroyed only
 * raises a flag, which Update acts on once the queue is empty. OnTileSpawned resets this state for
 * a reused view.
 */
using System.Numerics;
using Host.Animation;
using Host.Audio;
using Host.Objects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// A pencil in a sharpener: each queued hit shortens the pencil's body by one over a step time while the sharpener
/// turns, with a start sound, a loop while hits keep coming and an end sound; the sharpener stands on the side the
/// tile's rotation gives. The destruction waits for the queue, then plays its effect and leaves the board once.
/// </summary>
public class Element10View : BaseTileView
{
    /// <summary>
    /// The hp after each hit still to be shown, oldest first.
    /// </summary>
    private readonly Queue<int> _queuedDamage = new();
    private float _currentDestroyTime;
    private bool _destroyAnimationSpawned;
    private bool _destroyWhenDamageQueueIsEmpty;
    private bool _destroyed;
    /// <summary>
    /// True from the first hit of a run until the queue is empty and the last step is over; a
    /// release or a spawn also clears it.
    /// </summary>
    private bool _playedDamageSounds;
    private double _lastDamageTime;
    private Vector3 _previousScale = Vector3.One;
    private Vector3 _targetScale = Vector3.One;
    private IAttachedSounds? _sounds;

    public Transform? PencilBodyToScale { get; set; }

    public string DamageAnimationPencil { get; set; } = string.Empty;

    public string IdleAnimationPencil { get; set; } = string.Empty;

    public string DamageAnimationSharpener { get; set; } = string.Empty;

    public string IdleAnimationSharpener { get; set; } = string.Empty;

    public AnimationPlayer? PencilAnimator { get; set; }

    public AnimationPlayer? SharpenerAnimator { get; set; }

    public GameObject? PencilTextPlane { get; set; }

    public GameObject? SharpenerUp { get; set; }

    public GameObject? SharpenerDown { get; set; }

    public GameObject? SharpenerLeft { get; set; }

    public GameObject? SharpenerRight { get; set; }

    /// <summary>The host's mixer unless a test gives its own.</summary>
    public IAttachedSounds Sounds
    {
        get => _sounds ??= new HostAttachedSounds(AudioSystem.Of(GameObject.Scene.Manager.Loop));
        set => _sounds = value;
    }

    public bool HitSoundsRunning => _playedDamageSounds;

    public override void OnTileSpawned(bool animate)
    {
        base.OnTileSpawned(animate);
        _queuedDamage.Clear();
        _previousScale = _targetScale = PencilBodyToScale?.LocalScale ?? Vector3.One;
        SetBodyLengthToHp(Hp);
        // Long ago: the body takes its starting length in the first frame, however young the clock is.
        _lastDamageTime = -1e9;
        _destroyAnimationSpawned = false;
        _destroyWhenDamageQueueIsEmpty = false;
        _destroyed = false;
        _currentDestroyTime = 0f;
        PencilTextPlane?.SetActive(Hp > 1);
        _playedDamageSounds = false;
        EnableSharpenerBasedOnRotation();
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        Hp = hpAfter;
        _queuedDamage.Enqueue(hpAfter);
    }

    /// <summary>With or without animation the destruction waits for the queue.</summary>
    public override void OnTileDestroyed(bool animate) => _destroyWhenDamageQueueIsEmpty = true;

    public void SetBodyLengthToHp(int hp)
    {
        // Starts from the length now on screen, so a change made before the last one finished
        // continues without a jump. The target is hp - 1: a hit from 4 to 3 shrinks x from 3 to 2,
        // and at hp 1 the body has no length and its text plane is hidden.
        _previousScale = PencilBodyToScale?.LocalScale ?? Vector3.One;
        _targetScale = new Vector3(hp - 1, 1f, 1f);
        PencilTextPlane?.SetActive(hp > 1);
    }

    public void EnableSharpenerBasedOnRotation()
    {
        DisableAllSharpeners();
        var (side, _) = SideOf(Transform.Rotation);
        var shown = side switch
        {
            0 => SharpenerRight,
            90 => SharpenerUp,
            180 => SharpenerLeft,
            _ => SharpenerDown,
        };
        shown?.SetActive(true);
    }

    /// <summary>The z angle rounded to a quarter turn (halves to even), and the angle itself in [0, 360).</summary>
    public static (int Side, float Angle) SideOf(Quaternion rotation)
    {
        // The usual quaternion formula for the turn about z: W and Z both 0.7071 give atan2(1, 0),
        // so 90, the upper sharpener. Atan2 can be negative, so the next line adds a full turn:
        // -90 becomes 270.
        var angle = MathF.Atan2(2f * (rotation.W * rotation.Z + rotation.X * rotation.Y), 1f - 2f * (rotation.Y * rotation.Y + rotation.Z * rotation.Z)) * 180f / MathF.PI;
        angle = ((angle % 360f) + 360f) % 360f;
        return ((int)MathF.Round(angle / 90f, MidpointRounding.ToEven) * 90, angle);
    }

    public void DisableAllSharpeners()
    {
        SharpenerUp?.SetActive(false);
        SharpenerDown?.SetActive(false);
        SharpenerLeft?.SetActive(false);
        SharpenerRight?.SetActive(false);
    }

    public void PlaySound(string name) => Sounds.Play(name, Transform);

    public void StopSound(string name) => Sounds.Stop(name, Transform);

    public bool IsTransformPlayingSoundGroup(string name) => Sounds.IsPlaying(name, Transform);

    public void InternalTakeDamage(int hpAfter)
    {
        _lastDamageTime = Time.Time;
        if (!_playedDamageSounds)
        {
            PlaySound(Settings.Element.DamageStartSound);
        }
        _playedDamageSounds = true;
        SetBodyLengthToHp(hpAfter);
        SpawnEffect(Settings.EffectWhenDamaged);
        Play(PencilAnimator, DamageAnimationPencil);
        Play(SharpenerAnimator, DamageAnimationSharpener);
    }

    protected override void Update()
    {
        var element = Settings.Element;
        var step = element.AnimationTimePerDamageStep;
        // Progress of the current step, 0 at the hit and 1 when its time is up: 0.1 after a hit
        // with a step of 0.4 gives 0.25. It keeps growing between hits, hence the clamp below.
        var k = (float)((Time.Time - _lastDamageTime) / step);
        if (_queuedDamage.Count == 0 && _destroyWhenDamageQueueIsEmpty && !_destroyed)
        {
            // Counts only while the queue is empty, so it starts once the last hit has been taken
            // out, while that hit's own step still plays.
            _currentDestroyTime += Time.DeltaTime;
            if (_currentDestroyTime >= element.AnimationDestroyDelay && !_destroyAnimationSpawned)
            {
                SpawnEffect(EffectType.Element10Destroy);
                StopSound(element.DamageLoopSound);
                PlaySound(element.DamageEndSound);
                _destroyAnimationSpawned = true;
            }
            else if (_currentDestroyTime >= step)
            {
                // Asked once: the view leaves through the base destruction exactly one time.
                _destroyed = true;
                base.OnTileDestroyed(true);
                return;
            }
        }
        // The loop waits until the start sound has ended, and is asked for again when it is found
        // silent while the run lasts.
        if (_playedDamageSounds && !IsTransformPlayingSoundGroup(element.DamageStartSound) && !IsTransformPlayingSoundGroup(element.DamageLoopSound))
        {
            PlaySound(element.DamageLoopSound);
        }
        // The run ends in this frame without scaling the body; the next frame takes the branch
        // below, where the clamped 1 sets the exact target length.
        if (k > 1f && _queuedDamage.Count == 0 && _playedDamageSounds)
        {
            StopSound(element.DamageLoopSound);
            PlaySound(element.DamageEndSound);
            Play(PencilAnimator, IdleAnimationPencil);
            Play(SharpenerAnimator, IdleAnimationSharpener);
            _playedDamageSounds = false;
        }
        else if (PencilBodyToScale != null)
        {
            PencilBodyToScale.LocalScale = Vector3.Lerp(_previousScale, _targetScale, Math.Clamp(k, 0f, 1f));
        }
        // Comes after the scaling: the finished step has just set its full length, which
        // InternalTakeDamage then takes as the start of the next.
        if (_queuedDamage.Count > 0 && Time.Time - _lastDamageTime >= step)
        {
            _lastDamageTime = Time.Time;
            InternalTakeDamage(_queuedDamage.Dequeue());
        }
    }

    protected override void OnReleased()
    {
        _queuedDamage.Clear();
        _destroyWhenDamageQueueIsEmpty = false;
        // Tests the field and not the property, whose getter would create the host's sounds.
        if (_playedDamageSounds && _sounds != null)
        {
            StopSound(Settings.Element.DamageLoopSound);
        }
        _playedDamageSounds = false;
    }

    private static void Play(AnimationPlayer? player, string clip)
    {
        if (player != null && !string.IsNullOrEmpty(clip))
        {
            player.Play(clip);
        }
    }
}
