/*
 * Moves a pooled object along a curve, then hides it and later hands it back to its pool. Init
 * starts a flight and must run again for each reuse; Update calls Step, which advances one timer
 * through two phases, flying and waiting for the trail. UpdateTarget may bend a flight under way.
 * The timer, the duration and the reached-end flag together decide the phase, so they have to
 * change together.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>An element flying from the tiles that make it to the cell where it appears, on a curved path that swells with its height.</summary>
public class FlyingElementEffect : Component
{
    private EffectSpawner? _effectSpawner;
    private ISwitcherAudioPlayer? _switcherAudioPlayer;
    private Vector3 _startPos;
    private Vector3 _endPos;
    private float _duration;
    private float _progress;
    private float _timer;
    private int _randomOffsetDirection = 1;
    private float _randomOffsetMultiplier = 1f;
    private bool _reachedEnd;

    public KeyframeCurve MovementCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public KeyframeCurve MovementCurveOffset { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    public KeyframeCurve MovementHeightCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    public EffectType CrashEffect { get; set; } = EffectType.None;

    public float ExtraTimeForTrailToDisappear { get; set; } = 1f;

    /// <summary>
    /// Switched off on arrival and on again by Init; objects left out of this list stay active
    /// until the release.
    /// </summary>
    public List<GameObject> HideWhenReachedEnd { get; } = new();

    public string? SoundWhenDestroyed { get; set; }

    public string? SoundWhenCreated { get; set; }

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    public Vector3 StartPos => _startPos;

    public void Construct(EffectSpawner effectSpawner) => _effectSpawner = effectSpawner;

    public void Init(IReadOnlyList<Vector3> positions, Vector3 endPos, float duration, ISwitcherAudioPlayer switcherAudioPlayer)
    {
        _duration = duration;
        _startPos = CalculateAverageOfPositions(positions);
        _endPos = endPos;
        _switcherAudioPlayer = switcherAudioPlayer;
        // The upper bound of Next is exclusive, so this draws 1 or 2 and gives either side an even
        // chance. The multiplier below falls between 0.6 and 1.1, so flights between the same
        // cells still differ.
        _randomOffsetDirection = Random.Next(1, 3) == 1 ? 1 : -1;
        _randomOffsetMultiplier = 0.6f + (float)Random.NextDouble() * 0.5f;
        _timer = 0f;
        _reachedEnd = false;
        SetShown(true);
        Transform.Position = _startPos;
        if (!string.IsNullOrEmpty(SoundWhenCreated))
        {
            switcherAudioPlayer?.PlayAtPos(SoundWhenCreated, Transform.Position);
        }
    }

    public void UpdateTarget(Vector3 newTargetPos)
    {
        // Within about 0.00001 units the target counts as unchanged, so repeated calls with the
        // same place don't restart the curves.
        if (Vector3.DistanceSquared(newTargetPos, _endPos) < 1e-10f)
        {
            return;
        }
        _endPos = newTargetPos;
        _startPos = Transform.Position;
        // The flight restarts from where it is with only the time left, which keeps the arrival
        // moment: 0.4 s into a 1 s flight, the new leg lasts 0.6 s.
        _duration -= _timer;
        _timer = 0f;
    }

    /// <summary>The middle of the positions; the origin when there are none.</summary>
    public static Vector3 CalculateAverageOfPositions(IReadOnlyList<Vector3>? positions)
    {
        if (positions == null || positions.Count == 0)
        {
            return Vector3.Zero;
        }
        var sum = Vector3.Zero;
        for (var i = 0; i < positions.Count; i++)
        {
            sum += positions[i];
        }
        return sum / positions.Count;
    }

    protected override void Update() => Step();

    protected virtual void Step()
    {
        _timer += Time.DeltaTime;
        if (!_reachedEnd)
        {
            // A duration of zero or less counts as finished, which avoids a division by zero and
            // makes the element arrive in its first step.
            _progress = _duration <= 0f ? 1f : _timer / _duration;
            var a = MovementCurve.Evaluate(_progress);
            var b = MovementCurveOffset.Evaluate(_progress);
            var h = MovementHeightCurve.Evaluate(_progress);
            Transform.Position = CurvedFlight.At(_startPos, _endPos, a, _randomOffsetMultiplier * b * _randomOffsetDirection, h);
            Transform.LocalScale = Vector3.One * (1f + h);
            if (_timer >= _duration)
            {
                if (CrashEffect != EffectType.None)
                {
                    // Spawned after the position was updated above, so effect and sound happen at
                    // this frame's place.
                    _effectSpawner?.Spawn(CrashEffect, Transform.Position);
                }
                if (!string.IsNullOrEmpty(SoundWhenDestroyed))
                {
                    _switcherAudioPlayer?.PlayAtPos(SoundWhenDestroyed, Transform.Position);
                }
                _reachedEnd = true;
                SetShown(false);
            }
        }
        // The timer keeps running after arrival: with a duration of 0.5 and 1 s extra, the element
        // hides at 0.5 s and is released at 1.5 s.
        if (_reachedEnd && _timer >= _duration + ExtraTimeForTrailToDisappear)
        {
            _reachedEnd = false;
            // With the flag cleared and an unreachable duration, any Step before the next Init can
            // neither arrive nor release a second time.
            _duration = float.MaxValue;
            GetComponent<PooledObjectReleaserBase>()?.Release();
        }
    }

    private void SetShown(bool shown)
    {
        foreach (var item in HideWhenReachedEnd)
        {
            item.SetActive(shown);
        }
    }
}
