namespace Host.Drawing;

public enum CameraClearFlags
{
    /// <summary>The target is filled with the background colour first.</summary>
    SolidColor = 0,

    /// <summary>What is there stays; the camera draws over it.</summary>
    Nothing = 1,
}
