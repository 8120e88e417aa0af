namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>A finished twist: the layer and where it ended, in quarter steps from -270 to 270 degrees.</summary>
public sealed class CubeHistoryEntry
{
    public CubeHistoryEntry(Axis axis, int index, int degrees)
    {
        Axis = axis;
        Index = index;
        Degrees = degrees;
    }

    public Axis Axis { get; }

    public int Index { get; }

    public int Degrees { get; }
}
