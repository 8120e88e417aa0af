using System.Numerics;

namespace VantorsMatch.Hub.World.Camera;

/// <summary>
/// A drag of this frame in screen pixels. The input hands out one instance and refills it for every drag, so that a
/// pan allocates nothing: a listener reads it during the call and keeps none of it.
/// </summary>
public sealed class MoveEventHandlerEventArgs : EventArgs
{
    public MoveEventHandlerEventArgs(Vector2 lastScreenCenter, Vector2 screenCenter, Vector2 screenDelta, bool isZoomingIn) =>
        Set(lastScreenCenter, screenCenter, screenDelta, isZoomingIn);

    public Vector2 LastScreenCenter { get; private set; }

    public Vector2 ScreenDelta { get; private set; }

    public Vector2 ScreenCenter { get; private set; }

    public bool IsZoomingIn { get; private set; }

    internal MoveEventHandlerEventArgs Set(Vector2 lastScreenCenter, Vector2 screenCenter, Vector2 screenDelta, bool isZoomingIn)
    {
        LastScreenCenter = lastScreenCenter;
        ScreenCenter = screenCenter;
        ScreenDelta = screenDelta;
        IsZoomingIn = isZoomingIn;
        return this;
    }
}
