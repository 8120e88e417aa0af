namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>A layer that has turned away from where its twist began and is not yet finished.</summary>
public sealed class ActiveTwist
{
    public ActiveTwist(Axis axis, int index)
    {
        Axis = axis;
        Index = index;
    }

    public Axis Axis { get; }

    /// <summary>The layer's index on its axis.</summary>
    public int Index { get; }

    /// <summary>How far the layer has turned since the twist began, in degrees.</summary>
    public float RotatedDegrees { get; set; }
}
