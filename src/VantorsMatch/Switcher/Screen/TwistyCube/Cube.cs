using System.Numerics;
using SharedModel.Logging;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// An N x N x N twisty cube: the outer pieces and the layers being turned. A layer may stand at any angle while it
/// turns; finishing its twist snaps it onto the nearest quarter turn. Only one axis turns at a time, though several
/// layers of that axis may turn together.
/// </summary>
public sealed class Cube
{
    /// <summary>How close to a cell a piece must stand to count as standing on it.</summary>
    public const float TOLERANCE = 0.001f;

    private const float DEG_TO_RAD = MathF.PI / 180f;

    private readonly ILogger _logger;
    private readonly List<Pimblet> _pimblets = new();
    private readonly List<ActiveTwist> _activeTwists = new();
    // The layer being turned, kept so that dragging a layer allocates nothing per frame.
    private readonly List<Pimblet> _layer = new();

    public Cube(int size, float cubeScale, ILogger logger)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        ArgumentNullException.ThrowIfNull(logger);
        Size = size;
        _logger = logger;
        var index = 0;
        for (var y = 0; y < size; y++)
        {
            for (var z = 0; z < size; z++)
            {
                for (var x = 0; x < size; x++)
                {
                    if (CubeHelperUtils.IsVisiblePimblet(x, y, z, size))
                    {
                        var position = new Vector3(x * cubeScale, y * cubeScale, z * cubeScale);
                        _pimblets.Add(new Pimblet(position, CubeHelperUtils.GetVisiblePimblets(x, y, z, size), index++));
                    }
                }
            }
        }
    }

    /// <summary>Raised when a twist is finished: the axis, the layer and where it ended, in degrees (-270 to 270).</summary>
    public event Action<Axis, int, int>? OnTwistDone;

    public int Size { get; }

    public IReadOnlyList<Pimblet> Pimblets => _pimblets;

    /// <summary>The layers turned away from their last quarter turn, oldest first.</summary>
    public IReadOnlyList<ActiveTwist> ActiveTwists => _activeTwists;

    /// <summary>
    /// Turns the layer by the angle and adds it to the layer's active twist; false, with nothing moved, while a layer
    /// of another axis is turning.
    /// </summary>
    public bool TwistAxis(Axis axis, int indexOnAxis, float angle)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(indexOnAxis);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(indexOnAxis, Size);
        if (HasConflictingTwist(axis))
        {
            return false;
        }
        GetOrCreateActiveTwist(axis, indexOnAxis).RotatedDegrees += angle;
        TurnLayer(axis, indexOnAxis, angle);
        return true;
    }

    public bool HasActiveTwist() => _activeTwists.Count > 0;

    public bool HasConflictingTwist(Axis axis)
    {
        foreach (var twist in _activeTwists)
        {
            if (twist.Axis != axis)
            {
                return true;
            }
        }
        return false;
    }

    public ActiveTwist GetOrCreateActiveTwist(Axis axis, int index)
    {
        if (FindActiveTwist(axis, index) is { } existing)
        {
            return existing;
        }
        var twist = new ActiveTwist(axis, index);
        _activeTwists.Add(twist);
        return twist;
    }

    /// <summary>How far the layer has turned in its active twist; 0 at rest.</summary>
    public float GetRotatedDegreeOnActiveTwist(Axis axis, int indexOnAxis) => FindActiveTwist(axis, indexOnAxis)?.RotatedDegrees ?? 0f;

    /// <summary>Snaps the twist's layer onto the nearest quarter turn, ends the twist and reports where it ended.</summary>
    public void FinishActiveTwist(ActiveTwist activeTwist)
    {
        ArgumentNullException.ThrowIfNull(activeTwist);
        var target = CubeHelperUtils.GetNearest90(activeTwist.RotatedDegrees);
        TwistAxis(activeTwist.Axis, activeTwist.Index, target - activeTwist.RotatedDegrees);
        _activeTwists.Remove(activeTwist);
        OnTwistDone?.Invoke(activeTwist.Axis, activeTwist.Index, target % 360);
    }

    public void FinishActiveTwist(Axis axis, int index)
    {
        if (FindActiveTwist(axis, index) is { } twist)
        {
            FinishActiveTwist(twist);
            return;
        }
        _logger.Warn("Couldn't find and finish active twist on axis " + axis + " with index " + index);
    }

    /// <summary>Finishes every active twist, newest first.</summary>
    public void FinishActiveTwists()
    {
        for (var i = _activeTwists.Count - 1; i >= 0; i--)
        {
            FinishActiveTwist(_activeTwists[i]);
        }
        _activeTwists.Clear();
    }

    /// <summary>The pieces of the layer, in piece order.</summary>
    public List<Pimblet> FindPimbletsOnAxisIndex(Axis axis, int index)
    {
        var found = new List<Pimblet>();
        CollectLayer(axis, index, found);
        return found;
    }

    /// <summary>The piece stands in the layer: its position on the axis, rounded halves to even, is the index.</summary>
    public bool IsPimbletOnAxisIndex(Pimblet pimblet, Axis axis, int index)
    {
        ArgumentNullException.ThrowIfNull(pimblet);
        var component = axis switch
        {
            Axis.X => pimblet.Position.X,
            Axis.Y => pimblet.Position.Y,
            Axis.Z => pimblet.Position.Z,
            _ => float.NaN,
        };
        return !float.IsNaN(component) && (int)MathF.Round(component, MidpointRounding.ToEven) == index;
    }

    /// <summary>The point turned about the pivot by the Euler angles (degrees; about z, then x, then y).</summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Vector3.Transform(point - pivot, Euler(angles));

    /// <summary>The first piece standing on the cell, within <see cref="TOLERANCE"/> on every axis; none while pieces stand between cells.</summary>
    public Pimblet? GetCubeWithPosition(IntVector3 position)
    {
        foreach (var pimblet in _pimblets)
        {
            var p = pimblet.Position;
            if (MathF.Abs(p.X - position.X) < TOLERANCE && MathF.Abs(p.Y - position.Y) < TOLERANCE && MathF.Abs(p.Z - position.Z) < TOLERANCE)
            {
                return pimblet;
            }
        }
        return null;
    }

    public static void SetCorrectComponentBasedOnAxis(ref Vector3 vector, Axis axis, float value)
    {
        switch (axis)
        {
            case Axis.X:
                vector.X = value;
                break;
            case Axis.Y:
                vector.Y = value;
                break;
            case Axis.Z:
                vector.Z = value;
                break;
        }
    }

    private ActiveTwist? FindActiveTwist(Axis axis, int index)
    {
        foreach (var twist in _activeTwists)
        {
            if (twist.Axis == axis && twist.Index == index)
            {
                return twist;
            }
        }
        return null;
    }

    private void CollectLayer(Axis axis, int index, List<Pimblet> into)
    {
        foreach (var pimblet in _pimblets)
        {
            if (IsPimbletOnAxisIndex(pimblet, axis, index))
            {
                into.Add(pimblet);
            }
        }
    }

    // Pieces are not snapped: a layer at an odd angle leaves them between cells, so the layer is looked up before
    // every turn, which works because a turn about an axis keeps each piece's place on that axis.
    private void TurnLayer(Axis axis, int index, float angle)
    {
        var half = (Size - 1) / 2f;
        var pivot = new Vector3(half, half, half);
        SetCorrectComponentBasedOnAxis(ref pivot, axis, index);
        var angles = Vector3.Zero;
        SetCorrectComponentBasedOnAxis(ref angles, axis, angle);
        var rotation = Euler(angles);
        _layer.Clear();
        CollectLayer(axis, index, _layer);
        foreach (var pimblet in _layer)
        {
            pimblet.Position = pivot + Vector3.Transform(pimblet.Position - pivot, rotation);
            pimblet.Rotation = rotation * pimblet.Rotation;
        }
        _layer.Clear();
    }

    // About z first, then x, then y: the convention every rotation in the game is written in.
    private static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DEG_TO_RAD, degrees.X * DEG_TO_RAD, degrees.Z * DEG_TO_RAD);
}
