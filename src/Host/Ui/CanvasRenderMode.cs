namespace Host.Ui;

/// <summary>Who draws a root canvas.</summary>
public enum CanvasRenderMode
{
    /// <summary>The UI, over every camera's picture.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>
    /// Its <see cref="Canvas.WorldCamera"/>, as part of that camera's transparent things at <see cref="Canvas.PlaneDistance"/>:
    /// what the camera sees nearer (effects on the "UI" layer) draws over it. Without a camera it draws as an overlay.
    /// </summary>
    ScreenSpaceCamera = 1,
}
