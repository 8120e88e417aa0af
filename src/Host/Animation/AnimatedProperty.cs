namespace Host.Animation;

/// <summary>What a curve of a clip drives on the object its path leads to.</summary>
public enum AnimatedProperty
{
    PositionX = 0,
    PositionY = 1,
    PositionZ = 2,

    /// <summary>Local angles in degrees.</summary>
    RotationX = 3,
    RotationY = 4,
    RotationZ = 5,

    ScaleX = 6,
    ScaleY = 7,
    ScaleZ = 8,

    /// <summary>The object is active while the value is 0.5 or more.</summary>
    Active = 9,

    /// <summary>Channels (0 to 1) of the colour of the object's sprite, shape, UI graphic or renderer ("_Color").</summary>
    ColorR = 10,
    ColorG = 11,
    ColorB = 12,
    ColorA = 13,

    /// <summary>A float of the renderer's property block, named by the binding.</summary>
    MaterialFloat = 14,

    /// <summary>Channels of a colour of the renderer's property block, named by the binding.</summary>
    MaterialColorR = 15,
    MaterialColorG = 16,
    MaterialColorB = 17,
    MaterialColorA = 18,
}
