namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// The cube of the feature, with layers that ease onto a quarter turn over time: a released layer settles, a flicked
/// one completes its turn, one frame at a time.
/// </summary>
public sealed class TimedCubeLayer : IDeltaTickable, IDisposable
{
    private readonly Cube _cube;
    private readonly List<TimedTwist> _timedTwists = new();

    public TimedCubeLayer(CubeFactory cubeFactory, CubeSizeProvider sizeProvider)
    {
        ArgumentNullException.ThrowIfNull(cubeFactory);
        ArgumentNullException.ThrowIfNull(sizeProvider);
        _cube = cubeFactory.CreateCube(sizeProvider.Size, sizeProvider.PimbletScale);
        _cube.OnTwistDone += RelayTwistDone;
    }

    /// <summary>Raised for every finished twist of the cube: the axis, the layer and where it ended, in degrees.</summary>
    public event Action<Axis, int, int>? OnTwistDone;

    public int Size => _cube.Size;

    public IReadOnlyList<Pimblet> Pimblets => _cube.Pimblets;

    /// <summary>The running timed twists, in the order they started.</summary>
    public IReadOnlyList<TimedTwist> TimedTwists => _timedTwists;

    /// <summary>Turns the layer at once; refused, silently, while another axis turns.</summary>
    public void TwistAxis(Axis axis, int index, float angle) => _cube.TwistAxis(axis, index, angle);

    /// <summary>
    /// Carries the layer from where it stands, plus the extra degrees, to the nearest quarter turn, taking
    /// <paramref name="time"/> seconds per quarter turn; nothing while the layer already runs one or another axis turns.
    /// </summary>
    public void StartTimedTwistToNearest90(Axis axis, int index, float degreesToRotate, float time)
    {
        if (HasActiveTimedTwist(axis, index) || _cube.HasConflictingTwist(axis))
        {
            return;
        }
        var current = _cube.GetRotatedDegreeOnActiveTwist(axis, index);
        var target = CubeHelperUtils.GetNearest90(current + degreesToRotate);
        var change = target - current;
        _timedTwists.Add(new TimedTwist(axis, index, current, change, MathF.Abs(change) * time / 90f));
        // A layer at rest gets its active twist now, so that no other axis can start turning under the timed one.
        _cube.TwistAxis(axis, index, 0f);
    }

    public bool HasActiveTimedTwist(Axis axis, int index) => IndexOfTimedTwist(axis, index) >= 0;

    /// <summary>Puts the layer's timed twist on its target at once and finishes it.</summary>
    public void FinishTimedTwistInstantly(Axis axis, int index)
    {
        var at = IndexOfTimedTwist(axis, index);
        if (at >= 0)
        {
            Complete(at);
        }
    }

    public void Tick(float tick)
    {
        // Removals leave the index where it is, so the twist after a finished one is not skipped.
        var i = 0;
        while (i < _timedTwists.Count)
        {
            var twist = _timedTwists[i];
            twist.CurrentTime += tick;
            if (twist.CurrentTime >= twist.AnimationTime)
            {
                // On its target first: a long frame must not leave a flicked layer short of its turn and snap it back.
                Complete(i);
                continue;
            }
            var curve = TwistCurve(twist.CurrentTime / twist.AnimationTime);
            var standsAt = _cube.GetRotatedDegreeOnActiveTwist(twist.Axis, twist.Index);
            _cube.TwistAxis(twist.Axis, twist.Index, twist.StartDegrees + curve * twist.DegreesToRotate - standsAt);
            i++;
        }
    }

    public bool HasActiveTwist() => _cube.HasActiveTwist();

    /// <summary>Puts every layer on a quarter turn now: a timed twist on its target, a dragged layer on its nearest.</summary>
    public void FinishActiveTwists()
    {
        // A timed twist left running would turn its layer again, from the snapped place, when it next ticked.
        while (_timedTwists.Count > 0)
        {
            Complete(0);
        }
        _cube.FinishActiveTwists();
    }

    public Pimblet? GetCubeWithPosition(IntVector3 position) => _cube.GetCubeWithPosition(position);

    public float GetRotatedDegreeOnActiveTwist(Axis axis, int index) => _cube.GetRotatedDegreeOnActiveTwist(axis, index);

    public void Dispose() => _cube.OnTwistDone -= RelayTwistDone;

    /// <summary>Ease in and out, flat at both ends: 3t² - 2t³ on [0, 1].</summary>
    private static float TwistCurve(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private void Complete(int at)
    {
        var twist = _timedTwists[at];
        _timedTwists.RemoveAt(at);
        _cube.TwistAxis(twist.Axis, twist.Index, twist.TargetDegrees - _cube.GetRotatedDegreeOnActiveTwist(twist.Axis, twist.Index));
        _cube.FinishActiveTwist(twist.Axis, twist.Index);
    }

    private int IndexOfTimedTwist(Axis axis, int index)
    {
        for (var i = 0; i < _timedTwists.Count; i++)
        {
            if (_timedTwists[i].Axis == axis && _timedTwists[i].Index == index)
            {
                return i;
            }
        }
        return -1;
    }

    private void RelayTwistDone(Axis axis, int index, int degrees) => OnTwistDone?.Invoke(axis, index, degrees);
}
