namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>A twist written as data: the layer and how far it turns.</summary>
public sealed record CubeCommand(Axis Axis, float Degrees, int Index, CubeCommand.CubeCommandType Type)
{
    public enum CubeCommandType
    {
        Twist = 0,
    }
}
