/*
 * Moves a root transform along a curved path and handles its landing, as a base that other flights
 * extend. Init sets the ends and the clock, Update calls Step, and Step calls Fly unless a
 * subclass wraps it with more work. Fly turns time into progress, places the root, fires the
 * landing cues once and releases the view after the trail's time. UpdateTarget may bend a flight
 * under way by restarting it from where the root is now.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// A pyramid's flight as a saucer: a curved path with a random sideways bulge and a height curve, a landing burst,
/// sound and haptic, then a second for its trail to fade. The view sits at the board container's origin and flies
/// its root in board space.
/// </summary>
public class ExplosionPyramidFlying : BaseExplosionView
{
    private EffectSpawner? _effectSpawner;
    private IHaptics? _haptics;
    private Vector3 _startPos;
    private Vector3 _endPos;
    private float _duration;
    private float _timer;
    private float _progress;
    private int _randomOffsetDirection = 1;
    private float _randomOffsetMultiplier = 1f;
    private bool _reachedEnd;

    public Transform? AnimRoot { get; set; }

    public KeyframeCurve MovementCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public KeyframeCurve MovementCurveOffset { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    public KeyframeCurve MovementHeightCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    public EffectType CrashEffect { get; set; } = EffectType.None;

    public float ExtraTimeForTrailToDisappear { get; set; } = 1f;

    /// <summary>
    /// Parts that vanish on landing while the rest of the view lives on for the trail; Init shows
    /// them again for the next use.
    /// </summary>
    public List<GameObject> HideWhenReachedEnd { get; } = new();

    public string? SoundWhenDestroyed { get; set; }

    public string? SoundWhenCreated { get; set; }

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    public float Duration => _duration;

    public float Progress => _progress;

    public bool ReachedEnd => _reachedEnd;

    public int RandomOffsetDirection => _randomOffsetDirection;

    public float RandomOffsetMultiplier => _randomOffsetMultiplier;

    public Vector3 EndPos => _endPos;

    protected EffectSpawner? EffectSpawner => _effectSpawner;

    protected IHaptics? Haptics => _haptics;

    public void Construct(EffectSpawner effectSpawner, IHaptics haptics)
    {
        _effectSpawner = effectSpawner;
        _haptics = haptics;
    }

    public void Init(Vector3 startPos, Vector3 endPos, float duration)
    {
        _duration = duration;
        _startPos = startPos;
        _endPos = endPos;
        // The upper bound is exclusive, so Next gives 1 or 2 and each side is equally likely.
        _randomOffsetDirection = Random.Next(1, 3) == 1 ? 1 : -1;
        // Scales the sideways bulge by 0.6 up to just under 1.1, so flights between the same cells
        // differ.
        _randomOffsetMultiplier = 0.6f + (float)Random.NextDouble() * 0.5f;
        _timer = 0f;
        _progress = 0f;
        _reachedEnd = false;
        SetHidden(false);
        if (AnimRoot != null)
        {
            AnimRoot.LocalPosition = startPos;
        }
        // Goes to the player directly because PlaySoundAtPos would use the view's own position,
        // which is not where the root flies.
        if (!string.IsNullOrEmpty(SoundWhenCreated))
        {
            SwitcherAudioPlayer?.PlayAtPos(SoundWhenCreated, AnimRoot?.Position ?? Transform.Position);
        }
        _haptics?.Play(HapticEvent.PYRAMID_FLY);
    }

    public void UpdateTarget(Vector3 newTargetPos)
    {
        // A target that has moved less than about 0.00001 units counts as unchanged, so a caller
        // may pass it every frame without restarting the path.
        if (Vector3.DistanceSquared(newTargetPos, _endPos) < 1e-10f)
        {
            return;
        }
        _endPos = newTargetPos;
        _startPos = AnimRoot?.LocalPosition ?? _startPos;
        // Must come before the timer is cleared, as it takes off the time already flown. A 2
        // second flight retargeted at 0.5 gets 1.5 seconds for a new path whose progress starts
        // from 0, so the arrival time is kept.
        _duration -= _timer;
        _timer = 0f;
    }

    protected override void Update() => Step();

    /// <summary>Forgets the last flight's clock and landing, so a view taken again starts from rest.</summary>
    protected void ResetFlight()
    {
        _timer = 0f;
        _progress = 0f;
        _reachedEnd = false;
    }

    /// <summary>One frame of the flight.</summary>
    protected virtual void Step() => Fly();

    protected void Fly()
    {
        _timer += Time.DeltaTime;
        if (!_reachedEnd)
        {
            // A flight without duration counts as finished at once instead of dividing by zero.
            // Progress is not capped: 2.02 seconds into a 2 second flight gives 1.01, and the
            // curves are read there.
            _progress = _duration <= 0f ? 1f : _timer / _duration;
            var a = MovementCurve.Evaluate(_progress);
            var b = MovementCurveOffset.Evaluate(_progress);
            var h = MovementHeightCurve.Evaluate(_progress);
            if (AnimRoot != null)
            {
                AnimRoot.LocalPosition = CurvedFlight.At(_startPos, _endPos, a, _randomOffsetMultiplier * b * _randomOffsetDirection, h);
            }
            if (_timer >= _duration)
            {
                // Taken from the root, so the burst appears where the saucer is drawn even if the
                // curves do not end exactly on the target.
                var landing = AnimRoot?.LocalPosition ?? _endPos;
                if (CrashEffect != EffectType.None)
                {
                    _effectSpawner?.Spawn(CrashEffect, landing);
                }
                if (!string.IsNullOrEmpty(SoundWhenDestroyed))
                {
                    SwitcherAudioPlayer?.PlayAtPos(SoundWhenDestroyed, AnimRoot?.Position ?? Transform.Position);
                }
                _haptics?.Play(HapticEvent.PYRAMID_LAND);
                _reachedEnd = true;
                SetHidden(true);
            }
        }
        // The clock runs on after the landing, so the trail's time is counted from the flight's
        // planned end.
        if (_reachedEnd && _timer >= _duration + ExtraTimeForTrailToDisappear)
        {
            ReleasePooledObject();
        }
    }

    private void SetHidden(bool hidden)
    {
        foreach (var item in HideWhenReachedEnd)
        {
            item.SetActive(!hidden);
        }
    }
}
