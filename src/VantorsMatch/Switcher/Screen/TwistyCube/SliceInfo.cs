using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// One invisible slab over a layer of the cube's visible faces: which layer it turns and, from its two end points, the
/// screen direction in which a drag turns that layer.
/// </summary>
public sealed class SliceInfo : Component
{
    private const float MIN_SCREEN_LENGTH = 0.00001f;

    public Axis Axis { get; private set; }

    /// <summary>World points at the two ends of the slab along its turn direction.</summary>
    public Vector3 Point1 { get; private set; }

    public Vector3 Point2 { get; private set; }

    public int Index { get; set; }

    /// <summary>From <see cref="Point2"/> to <see cref="Point1"/> on the screen, unit length; zero when they meet.</summary>
    public Vector3 ScreenSpaceVector { get; set; }

    /// <summary>The camera that sees the slab; the vector is taken once and not refreshed when the camera moves.</summary>
    public Camera? Camera { get; set; }

    public void SetSliceValues(Axis axis, int index, Vector3 point1, Vector3 point2)
    {
        Axis = axis;
        Index = index;
        Point1 = point1;
        Point2 = point2;
        UpdateVector();
    }

    public void UpdateVector()
    {
        // Without a camera there is no screen to measure on; the vector stays as it was set.
        if (Camera == null)
        {
            return;
        }
        var along = Camera.WorldToScreenPoint(Point1) - Camera.WorldToScreenPoint(Point2);
        var length = along.Length();
        ScreenSpaceVector = length > MIN_SCREEN_LENGTH ? along / length : Vector3.Zero;
    }

    protected override void Start() => UpdateVector();

    public override string ToString() => "slab " + Axis + " " + Index;
}
