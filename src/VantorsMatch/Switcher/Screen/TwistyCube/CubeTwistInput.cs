using System.Numerics;
using Host.Container;
using Host.Input;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// Turns fingers into twists. A finger that has moved far enough across the slabs of one layer locks that layer, which
/// then follows the finger; on release the layer settles on its nearest quarter turn, or, after a quick flick,
/// completes the quarter turn in the flick's direction. Each finger is tracked on its own (the mouse is finger 0).
/// </summary>
public sealed class CubeTwistInput : ITickable
{
    /// <summary>Recent movement, in pixels, that a drag needs before it locks a layer.</summary>
    public const float LOCK_DISTANCE = 100f;

    /// <summary>Degrees a layer turns per pixel of finger movement along its slab.</summary>
    public const float DEGREES_PER_PIXEL = -0.1f;

    /// <summary>More than an eighth turn, so a flick always carries the layer on to the next quarter turn.</summary>
    public const float FLICK_DEGREES = 45.1f;

    /// <summary>Seconds per quarter turn after a flick.</summary>
    public const float FLICK_TWIST_TIME = 0.2f;

    /// <summary>Seconds per quarter turn when a released layer settles.</summary>
    public const float SETTLE_TWIST_TIME = 0.5f;

    private const int MIN_SWIPE_SAMPLES = 3;

    private readonly TimedCubeLayer _timedCubeLayer;
    private readonly ITimeProvider _timeProvider;
    private readonly InputSystem _input;
    private readonly ISliceLocator _sliceLocator;
    private readonly List<int> _currentFingerDowns = new();
    private readonly Dictionary<int, List<InputEntry>> _inputEntriesMap = new();
    private readonly Dictionary<int, SliceInfo> _lockedSlices = new();
    private readonly Dictionary<int, Vector3> _lockedVectors = new();
    private readonly Dictionary<int, int> _lockedNegations = new();
    // Reused on every sample, so that dragging allocates nothing per frame.
    private readonly List<SliceInfo> _slicesAtPoint = new();
    private readonly Dictionary<SliceInfo, int> _inputsPerSlice = new();
    private readonly List<SliceInfo> _sliceOrder = new();

    public CubeTwistInput(TimedCubeLayer timedCubeLayer, ITimeProvider timeProvider, InputSystem input, ISliceLocator sliceLocator)
    {
        ArgumentNullException.ThrowIfNull(timedCubeLayer);
        ArgumentNullException.ThrowIfNull(timeProvider);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(sliceLocator);
        _timedCubeLayer = timedCubeLayer;
        _timeProvider = timeProvider;
        _input = input;
        _sliceLocator = sliceLocator;
    }

    /// <summary>A finger sample: its screen position (x, y, 0) and when it was taken.</summary>
    public readonly record struct InputEntry(Vector3 Position, float Time);

    /// <summary>Recent movement, in pixels, that makes a release a flick.</summary>
    public float SwipeDistanceFingerUp { get; set; } = 40f;

    /// <summary>Seconds a finger sample counts for.</summary>
    public float SwipeTime { get; set; } = 0.25f;

    public void Tick()
    {
        DropOldSamples();
        for (var i = 0; i < _input.TouchCount; i++)
        {
            var touch = _input.GetTouch(i);
            switch (touch.Phase)
            {
                case PointerPhase.Began:
                    OnFingerDown(touch);
                    break;
                case PointerPhase.Moved:
                case PointerPhase.Stationary:
                    OnFingerUpdate(touch);
                    break;
                default:
                    OnFingerUp(touch);
                    break;
            }
        }
    }

    public void OnFingerDown(Touch finger)
    {
        if (!_currentFingerDowns.Contains(finger.FingerId))
        {
            _currentFingerDowns.Add(finger.FingerId);
        }
        AddSample(finger);
    }

    public void OnFingerUpdate(Touch finger)
    {
        if (!_currentFingerDowns.Contains(finger.FingerId))
        {
            return;
        }
        AddSample(finger);
        CheckFingerMove(LOCK_DISTANCE, finger);
    }

    public void OnFingerUp(Touch finger)
    {
        if (!_currentFingerDowns.Remove(finger.FingerId))
        {
            return;
        }
        CheckSwipeUsingDistance(SwipeDistanceFingerUp, finger.FingerId);
        if (_inputEntriesMap.TryGetValue(finger.FingerId, out var samples))
        {
            samples.Clear();
        }
        RemoveActiveSlice(finger.FingerId);
    }

    /// <summary>The layer the finger has locked, if any.</summary>
    public bool TryGetLockedSlice(int fingerIndex, out SliceInfo slice) => _lockedSlices.TryGetValue(fingerIndex, out slice!);

    /// <summary>
    /// Whether the finger's recent samples span the distance; if so, the slab they crossed most along its own direction
    /// is the finger's layer (locked on the first success) and the swipe's sense is kept for a flick.
    /// </summary>
    public bool CheckSwipe(float minimumSwipeDistance, int fingerIndex)
    {
        if (!_inputEntriesMap.TryGetValue(fingerIndex, out var samples) || samples.Count < MIN_SWIPE_SAMPLES)
        {
            return false;
        }
        // Back along the movement, which the slab vectors' sense and the turn direction are written against.
        var swipe = samples[0].Position - samples[^1].Position;
        var distance = swipe.Length();
        if (distance < minimumSwipeDistance)
        {
            return false;
        }
        var direction = swipe / distance;
        var counts = GetInputsPerSlice(samples);
        SliceInfo? winner = null;
        var bestScore = float.NegativeInfinity;
        var sign = 1;
        foreach (var slice in _sliceOrder)
        {
            var vector = slice.ScreenSpaceVector;
            var along = vector == Vector3.Zero ? 0f : Vector3.Dot(Vector3.Normalize(vector), direction);
            var score = MathF.Abs(along) * counts[slice];
            if (score > bestScore)
            {
                bestScore = score;
                winner = slice;
                sign = along > 0f ? 1 : -1;
            }
        }
        if (winner == null)
        {
            return false;
        }
        if (!_lockedSlices.ContainsKey(fingerIndex))
        {
            _lockedSlices[fingerIndex] = winner;
            _lockedVectors[fingerIndex] = winner.ScreenSpaceVector;
            // A layer still settling from an earlier release is put on its quarter turn before this finger moves it.
            _timedCubeLayer.FinishTimedTwistInstantly(winner.Axis, winner.Index);
        }
        _lockedNegations[fingerIndex] = sign;
        return true;
    }

    /// <summary>Locks a layer once the finger has moved far enough, then turns the locked layer with the finger.</summary>
    public void CheckFingerMove(float distanceToCheck, Touch finger)
    {
        CheckSwipe(distanceToCheck, finger.FingerId);
        if (!_lockedSlices.TryGetValue(finger.FingerId, out var slice))
        {
            return;
        }
        var vector = _lockedVectors[finger.FingerId];
        var delta = finger.Delta;
        // Refused, silently, while a layer of another axis is away from its quarter turn.
        _timedCubeLayer.TwistAxis(slice.Axis, slice.Index, (vector.X * delta.X + vector.Y * delta.Y) * DEGREES_PER_PIXEL);
    }

    /// <summary>On release: a flick completes the quarter turn in its direction, anything slower settles the layer.</summary>
    public void CheckSwipeUsingDistance(float minimumSwipeDistance, int fingerIndex)
    {
        var flicked = CheckSwipe(minimumSwipeDistance, fingerIndex);
        if (!_lockedSlices.TryGetValue(fingerIndex, out var slice))
        {
            return;
        }
        if (flicked)
        {
            _timedCubeLayer.StartTimedTwistToNearest90(slice.Axis, slice.Index, _lockedNegations[fingerIndex] * FLICK_DEGREES, FLICK_TWIST_TIME);
        }
        else
        {
            _timedCubeLayer.StartTimedTwistToNearest90(slice.Axis, slice.Index, 0f, SETTLE_TWIST_TIME);
        }
    }

    public void RemoveActiveSlice(int fingerIndex)
    {
        _lockedSlices.Remove(fingerIndex);
        _lockedVectors.Remove(fingerIndex);
        _lockedNegations.Remove(fingerIndex);
    }

    /// <summary>
    /// How many of the samples each slab lies under, the slabs in the order first seen; the map is reused by the next call.
    /// </summary>
    public IReadOnlyDictionary<SliceInfo, int> GetInputsPerSlice(List<InputEntry> inputEntries)
    {
        ArgumentNullException.ThrowIfNull(inputEntries);
        _inputsPerSlice.Clear();
        _sliceOrder.Clear();
        foreach (var entry in inputEntries)
        {
            foreach (var slice in GetCurrentSlicesAtFinger(entry.Position))
            {
                if (_inputsPerSlice.TryGetValue(slice, out var count))
                {
                    _inputsPerSlice[slice] = count + 1;
                }
                else
                {
                    _inputsPerSlice[slice] = 1;
                    _sliceOrder.Add(slice);
                }
            }
        }
        return _inputsPerSlice;
    }

    /// <summary>The slabs under the screen point; the list is reused by the next call.</summary>
    public List<SliceInfo> GetCurrentSlicesAtFinger(Vector3 screenPosition)
    {
        _slicesAtPoint.Clear();
        _sliceLocator.GetSlicesAt(screenPosition, _slicesAtPoint);
        return _slicesAtPoint;
    }

    private void AddSample(Touch finger)
    {
        if (!_inputEntriesMap.TryGetValue(finger.FingerId, out var samples))
        {
            samples = new List<InputEntry>();
            _inputEntriesMap[finger.FingerId] = samples;
        }
        samples.Add(new InputEntry(new Vector3(finger.Position, 0f), _timeProvider.ElapsedTimeSinceAppStart));
    }

    // Each list holds the last SwipeTime seconds of its finger's movement, oldest first.
    private void DropOldSamples()
    {
        var now = _timeProvider.ElapsedTimeSinceAppStart;
        foreach (var samples in _inputEntriesMap.Values)
        {
            var stale = 0;
            while (stale < samples.Count && now > samples[stale].Time + SwipeTime)
            {
                stale++;
            }
            samples.RemoveRange(0, stale);
        }
    }
}
