/*
 * Listens to a HubTouch from construction until Dispose and turns its callbacks into drag, zoom
 * and stop events. One finger goes through Move and two through Pinch, while pinch and wheel both
 * end in Zoom. The dragging flag makes OnDragStart fire once per drag, and a lifted finger,
 * StopDrag or Disable clears it. While input is disabled, all three touch callbacks return early.
 */
using System.Numerics;

namespace VantorsMatch.Hub.World.Camera;

/// <summary>
/// Turns the hub's fingers into the camera's four events: one finger drags, two pinch (and pan while they zoom in),
/// a lifted finger stops. The mouse wheel plays the pinch at the cursor: a notch is a scale of
/// <see cref="WHEEL_ZOOM_STEP"/> in, or its inverse out.
/// </summary>
public class HubCameraInput : IDisposable
{
    public const float WHEEL_ZOOM_STEP = 1.1f;

    private readonly HubTouch _touch;
    /// <summary>
    /// Refilled through Set for each event, so a handler should read the values during the call and
    /// not keep the object.
    /// </summary>
    private readonly MoveEventHandlerEventArgs _moveArgs = new(Vector2.Zero, Vector2.Zero, Vector2.Zero, false);
    private readonly ZoomEventHandlerEventArgs _zoomArgs = new(1f, Vector2.Zero);
    private readonly Action<IReadOnlyList<HubFinger>> _onGesture;
    private readonly Action<HubFinger?> _onFingerUp;
    private readonly Action<float, Vector2> _onWheel;
    private bool _disableInput;
    private bool _dragging;

    public HubCameraInput(HubTouch touch)
    {
        _touch = touch;
        _onGesture = OnGesture;
        _onFingerUp = OnFingerUp;
        _onWheel = OnWheel;
        touch.OnGesture += _onGesture;
        touch.OnFingerUp += _onFingerUp;
        touch.OnWheel += _onWheel;
    }

    public event EventHandler<MoveEventHandlerEventArgs>? OnDrag;

    public event EventHandler<ZoomEventHandlerEventArgs>? OnZoom;

    /// <summary>
    /// The empty handler lets the event be raised without a null check.
    /// </summary>
    public event Action OnDragStart = static () => { };

    public event Action OnDragStop = static () => { };

    public bool IsDisabled => _disableInput;

    public bool IsDragging => _dragging;

    public void StopDrag()
    {
        OnDragStop();
        _dragging = false;
    }

    /// <summary>
    /// Stop is raised here because a finger lifted while disabled is ignored; without it
    /// HubCameraService would not pull an overshooting camera back into its bounds.
    /// </summary>
    public void Disable()
    {
        OnDragStop();
        _disableInput = true;
        _dragging = false;
    }

    /// <summary>
    /// The dragging flag is already clear, so a finger that is still down begins a new drag with
    /// its next movement.
    /// </summary>
    public void Enable() => _disableInput = false;

    public virtual void Zoom(float zoomAmount, Vector2 screenCenter, Vector2 lastScreenCenter, Vector2 screenDelta, bool isZoomingIn)
    {
        // The squared length is compared, so the centre must have moved at least 0.00001. The pan
        // goes out before the zoom and leaves the dragging flag alone, so it raises no
        // OnDragStart.
        if (isZoomingIn && screenDelta.LengthSquared() >= 1e-10f)
        {
            OnDrag?.Invoke(this, _moveArgs.Set(lastScreenCenter, screenCenter, screenDelta, true));
        }
        OnZoom?.Invoke(this, _zoomArgs.Set(zoomAmount, screenCenter));
    }

    public void Dispose()
    {
        _touch.OnGesture -= _onGesture;
        _touch.OnFingerUp -= _onFingerUp;
        _touch.OnWheel -= _onWheel;
        GC.SuppressFinalize(this);
    }

    private void OnGesture(IReadOnlyList<HubFinger> fingers)
    {
        if (_disableInput)
        {
            return;
        }
        // No fingers, or three and more, match neither branch and do nothing.
        if (fingers.Count == 2)
        {
            Pinch(fingers);
        }
        else if (fingers.Count == 1)
        {
            Move(fingers[0]);
        }
    }

    private void Move(HubFinger finger)
    {
        // Written as a negated comparison, so a NaN length is rejected along with zero.
        if (finger.StartedOverGui || !(finger.ScreenDelta.Length() > 0f))
        {
            return;
        }
        if (!_dragging)
        {
            _dragging = true;
            OnDragStart();
        }
        OnDrag?.Invoke(this, _moveArgs.Set(finger.LastScreenPosition, finger.ScreenPosition, finger.ScreenDelta, false));
    }

    private void Pinch(IReadOnlyList<HubFinger> fingers)
    {
        var scale = HubTouch.PinchScale(fingers[0], fingers[1]);
        var (centre, lastCentre) = HubTouch.Centres(fingers);
        // Two fingers moving in parallel keep a scale of exactly 1 and cause neither zoom nor pan.
        if (scale == 1f)
        {
            return;
        }
        Zoom(scale, centre, lastCentre, centre - lastCentre, scale > 1f);
    }

    private void OnWheel(float notches, Vector2 cursor)
    {
        if (_disableInput)
        {
            return;
        }
        // Two notches give 1.1 × 1.1 = 1.21, and minus one gives about 0.91. The cursor is passed
        // as both centres with a zero delta, so the wheel never pans.
        var scale = MathF.Pow(WHEEL_ZOOM_STEP, notches);
        Zoom(scale, cursor, cursor, Vector2.Zero, scale > 1f);
    }

    /// <summary>
    /// Lifting one finger of a pinch also ends the drag; the finger that stays down starts a new
    /// one when it moves.
    /// </summary>
    private void OnFingerUp(HubFinger? finger)
    {
        if (_disableInput)
        {
            return;
        }
        OnDragStop();
        _dragging = false;
    }
}
