using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>One scramble turn of the progress cube: which layer, about which axis, which way, and the pieces it turned.</summary>
public sealed class ScrambleRecord
{
    public ScrambleRecord(int layerID, Vector3 axis, int angle, List<Transform> layer, int axisIndex)
    {
        ArgumentNullException.ThrowIfNull(layer);
        LayerID = layerID;
        Axis = axis;
        Angle = angle;
        Layer = layer;
        AxisIndex = axisIndex;
    }

    /// <summary>The layer index plus three times the axis index, 0 to 8.</summary>
    public int LayerID { get; }

    public Vector3 Axis { get; }

    /// <summary>+90 or -90 degrees.</summary>
    public int Angle { get; }

    public List<Transform> Layer { get; }

    /// <summary>0 x, 1 y, 2 z.</summary>
    public int AxisIndex { get; }
}
