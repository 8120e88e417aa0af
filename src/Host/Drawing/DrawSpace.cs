namespace Host.Drawing;

public enum DrawSpace
{
    /// <summary>World units, seen through every camera whose culling mask has the object's layer.</summary>
    World = 0,

    /// <summary>Screen pixels from the lower-left corner, drawn once after the cameras and before the UI.</summary>
    Screen = 1,
}
