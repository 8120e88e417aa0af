namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>A side of the twisty cube, and of the pieces that show it.</summary>
public enum Face
{
    Up = 0,
    Left = 1,
    Front = 2,
    Right = 3,
    Back = 4,
    Down = 5,
    UNDEFINED = 9999,
}
