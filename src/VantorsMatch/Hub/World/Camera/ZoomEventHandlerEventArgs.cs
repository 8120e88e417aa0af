using System.Numerics;

namespace VantorsMatch.Hub.World.Camera;

/// <summary>
/// A pinch of this frame: its scale (above 1 when the fingers spread) and its centre in screen pixels. Refilled for
/// every pinch, as <see cref="MoveEventHandlerEventArgs"/> is.
/// </summary>
public sealed class ZoomEventHandlerEventArgs : EventArgs
{
    public ZoomEventHandlerEventArgs(float zoomAmount, Vector2 screenCenter) => Set(zoomAmount, screenCenter);

    public float ZoomAmount { get; private set; }

    public Vector2 ScreenCenter { get; private set; }

    internal ZoomEventHandlerEventArgs Set(float zoomAmount, Vector2 screenCenter)
    {
        ZoomAmount = zoomAmount;
        ScreenCenter = screenCenter;
        return this;
    }
}
