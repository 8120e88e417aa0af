namespace Host.Ui;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ScaleFactor"/> pixels.</summary>
    ConstantPixelSize = 0,

    /// <summary>The canvas scales from its reference resolution to the screen.</summary>
    ScaleWithScreenSize = 1,
}
