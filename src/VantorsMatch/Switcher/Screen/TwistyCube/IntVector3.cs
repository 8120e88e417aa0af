namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>A vector of whole numbers: a face normal, or a cell of the cube in layer units.</summary>
public readonly record struct IntVector3(int X, int Y, int Z)
{
    public override string ToString() => "(" + X + ", " + Y + ", " + Z + ")";
}
