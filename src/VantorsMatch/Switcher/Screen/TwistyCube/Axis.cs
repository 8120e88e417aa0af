namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>The axis a layer of the twisty cube turns about.</summary>
public enum Axis
{
    Y = 0,
    Z = 1,
    X = 2,
}
