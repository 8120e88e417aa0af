/*
 * Moves a pooled special from a start point to its cell, driven by frame time in Update. Construct
 * supplies the camera needed for a random start; Init then resets the state for each use and
 * starts the delay. Once the delay is over the listed objects are shown and the flight runs along
 * the curves. On arrival they are hidden, the trail gets extra time, and the object is released to
 * its pool.
 */
using System.Numerics;
using Host.Audio;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// A special flying in to its cell when a booster, the streak, bought moves or the win put it on the board: from
/// beyond a screen edge or a given point, after its delay, shrinking or growing along its curves, then its trail fades.
/// </summary>
public sealed class BoosterSpawnInEffect : Component
{
    private Camera? _camera;
    private Vector3 _startPos;
    private Vector3 _endPos;
    private float _duration;
    private float _progress;
    private float _timer;
    private float _delayTimer;
    private float _spawnDelay;
    /// <summary>
    /// Either 1 or -1; it multiplies the offset curve, so flights between the same points can bend
    /// to either side.
    /// </summary>
    private int _randomOffsetDirection = 1;
    private bool _reachedEnd;
    private bool _spawned;
    private bool _waiting;

    public Transform? AnimRoot { get; set; }

    /// <summary>
    /// The four curves are evaluated at progress, the flight time divided by the duration. The
    /// defaults give a straight, even flight at constant scale, as the offset and height curves
    /// stay at 0.
    /// </summary>
    public KeyframeCurve MovementCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public KeyframeCurve MovementCurveOffset { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    public KeyframeCurve MovementHeightCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    public KeyframeCurve ScaleCurve { get; set; } = KeyframeCurve.Linear(0f, 1f, 1f, 1f);

    public PooledObjectReleaserBase? PooledObjectReleaser { get; set; }

    public float OffscreenMinDistance { get; set; } = 0.5f;

    public float OffscreenMaxDistance { get; set; } = 1.5f;

    /// <summary>
    /// Seconds between arrival and release. With a duration of 0.5 and the default 1, the objects
    /// are hidden at 0.5 and the release comes at 1.5.
    /// </summary>
    public float ExtraTimeForTrailToDisappear { get; set; } = 1f;

    public List<GameObject> HideWhenReachedEnd { get; } = new();

    public string? SoundWhenCreated { get; set; }

    public float SpawnDepthOffset { get; set; }

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    public bool Spawned => _spawned;

    public Vector3 StartPos => _startPos;

    public void Construct(Camera camera) => _camera = camera;

    /// <summary>
    /// Needs Construct first, because picking the random start throws without a camera.
    /// </summary>
    public void Init(Vector3 endPos, float duration, float spawnDelay) => Init(GetRandomStartPosition(), endPos, duration, spawnDelay);

    public void Init(Vector3 spawnPos, Vector3 endPos, float duration, float spawnDelay)
    {
        _startPos = spawnPos;
        _endPos = endPos;
        _duration = duration;
        // The upper bound is exclusive, so Next gives 1 or 2 and each side is equally likely.
        _randomOffsetDirection = Random.Next(1, 3) == 1 ? 1 : -1;
        _reachedEnd = false;
        _spawned = false;
        // Hiding must come before ActivateAfterDelay, which shows the objects at once when there
        // is no delay; in the other order they would stay hidden for the whole flight.
        SetShown(false);
        if (AnimRoot != null)
        {
            AnimRoot.LocalPosition = spawnPos;
            AnimRoot.LocalScale = Vector3.One * ScaleCurve.Evaluate(0f);
        }
        _timer = 0f;
        ActivateAfterDelay(spawnDelay);
    }

    /// <summary>A point beyond the left or right edge of the screen by d × aspect, at a random height within it.</summary>
    public Vector3 GetRandomStartPosition()
    {
        var camera = _camera ?? throw new InvalidOperationException("The spawn-in effect was given no camera.");
        var near = camera.NearClipPlane;
        var top = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth * 0.5f, camera.PixelHeight, near)).Y;
        var bottom = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth * 0.5f, 0f, near)).Y;
        var left = camera.ScreenToWorldPoint(new Vector3(0f, camera.PixelHeight * 0.5f, near)).X;
        var right = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, camera.PixelHeight * 0.5f, near)).X;
        // The distance lies between the two limits and is then scaled by the aspect. With limits
        // 0.5 and 1.5, a draw of 0.5 gives d = 1, and an aspect of 0.5 places the start 0.5 units
        // past the edge.
        var d = OffscreenMinDistance + (float)Random.NextDouble() * (OffscreenMaxDistance - OffscreenMinDistance);
        var side = Random.Next(0, 2);
        var y = bottom + (float)Random.NextDouble() * (top - bottom);
        var x = side == 1 ? right + d * camera.Aspect : left - d * camera.Aspect;
        return new Vector3(x, y, SpawnDepthOffset);
    }

    /// <summary>Counts the frames' time up to the delay, then shows the special and lets it fly.</summary>
    public void ActivateAfterDelay(float spawnDelay)
    {
        _spawnDelay = spawnDelay;
        _delayTimer = 0f;
        _waiting = true;
        // A zero or negative delay activates within this call instead of waiting for the next
        // Update.
        if (spawnDelay <= 0f)
        {
            Activate();
        }
    }

    protected override void Update()
    {
        if (_waiting)
        {
            _delayTimer += Time.DeltaTime;
            if (_delayTimer < _spawnDelay)
            {
                return;
            }
            // Falls through to the flight below, so the frame that ends the delay also counts in
            // full as the first flight step.
            Activate();
        }
        if (!_spawned)
        {
            return;
        }
        _timer += Time.DeltaTime;
        if (!_reachedEnd)
        {
            // A duration of zero or less jumps straight to the end of the curves and avoids
            // dividing by zero. Otherwise progress can pass 1 on the last step: 0.55 seconds into
            // a 0.5 second flight gives 1.1.
            _progress = _duration <= 0f ? 1f : _timer / _duration;
            var a = MovementCurve.Evaluate(_progress);
            var b = MovementCurveOffset.Evaluate(_progress);
            var h = MovementHeightCurve.Evaluate(_progress);
            if (AnimRoot != null)
            {
                AnimRoot.LocalScale = Vector3.One * ScaleCurve.Evaluate(_progress);
                AnimRoot.LocalPosition = CurvedFlight.At(_startPos, _endPos, a, b * _randomOffsetDirection, h);
            }
            if (_timer >= _duration)
            {
                _reachedEnd = true;
                // Hides only the listed objects; this component must stay active so that Update
                // can count the trail's time.
                SetShown(false);
            }
        }
        if (_reachedEnd && _timer >= _duration + ExtraTimeForTrailToDisappear)
        {
            // Cleared before the release so that later updates return early and the object is
            // released once per use. The assigned releaser is preferred, then one found on the
            // same object; with neither, nothing is released.
            _spawned = false;
            (PooledObjectReleaser ?? GetComponent<PooledObjectReleaserBase>())?.Release();
        }
    }

    private void Activate()
    {
        _waiting = false;
        SetShown(true);
        if (!string.IsNullOrEmpty(SoundWhenCreated))
        {
            AudioSystem.Of(Loop).Play(SoundWhenCreated);
        }
        _spawned = true;
    }

    private void SetShown(bool shown)
    {
        foreach (var item in HideWhenReachedEnd)
        {
            item.SetActive(shown);
        }
    }
}
