using System.Numerics;
using Host.Container;
using Host.Input;
using Host.Loop;
using Host.Ui;

namespace VantorsMatch.Hub.World.Camera;

/// <summary>
/// The hub's touch facility over the host's pointer: once a frame it reports the fingers on the screen and each finger
/// that lifted. The mouse is one finger; its wheel plays a pinch at the cursor, whose fingers lift
/// <see cref="WHEEL_RELEASE_SECONDS"/> after the last notch.
/// </summary>
public sealed class HubTouch : ITickable
{
    public const float WHEEL_RELEASE_SECONDS = 0.25f;

    private readonly InputSystem _input;
    private readonly UiSystem _ui;
    private readonly HostTime _time;
    private readonly Dictionary<int, HubFinger> _down = new();
    private readonly Stack<HubFinger> _spare = new();
    private readonly List<HubFinger> _fingers = new();
    private double _lastWheel = double.NegativeInfinity;
    private bool _wheelHeld;

    public HubTouch(InputSystem input, UiSystem ui, HostTime time)
    {
        _input = input;
        _ui = ui;
        _time = time;
    }

    /// <summary>Every frame with at least one finger down: the fingers on the screen, in finger order.</summary>
    public event Action<IReadOnlyList<HubFinger>>? OnGesture;

    /// <summary>A finger lifted (or the wheel's pinch ended).</summary>
    public event Action<HubFinger?>? OnFingerUp;

    /// <summary>Wheel notches this frame (up positive) at the cursor.</summary>
    public event Action<float, Vector2>? OnWheel;

    public IReadOnlyList<HubFinger> Fingers => _fingers;

    public void Tick()
    {
        var now = _time.UnscaledTime;
        _fingers.Clear();
        var touches = _input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase is PointerPhase.Ended or PointerPhase.Canceled)
            {
                if (_down.Remove(touch.FingerId, out var lifted))
                {
                    lifted.LastScreenPosition = lifted.ScreenPosition;
                    lifted.ScreenPosition = touch.Position;
                    OnFingerUp?.Invoke(lifted);
                    _spare.Push(lifted);
                }
                continue;
            }
            if (!_down.TryGetValue(touch.FingerId, out var finger))
            {
                finger = _spare.Count > 0 ? _spare.Pop() : new HubFinger();
                finger.Index = touch.FingerId;
                finger.ScreenPosition = touch.Position;
                finger.StartScreenPosition = touch.Position;
                finger.StartedOverGui = _ui.IsPointerOverUi(touch.FingerId);
                _down[touch.FingerId] = finger;
            }
            finger.LastScreenPosition = finger.ScreenPosition;
            finger.ScreenPosition = touch.Position;
            finger.IsOverGui = _ui.IsPointerOverUi(touch.FingerId);
            finger.Age = now - touch.PressTime;
            _fingers.Add(finger);
        }
        if (_fingers.Count > 0)
        {
            OnGesture?.Invoke(_fingers);
        }
        var wheel = _input.WheelDelta;
        // The wheel turns over the world only: over a button or a panel it is the UI's.
        if (wheel != 0f && _ui.Raycast(_input.PointerPosition) == null)
        {
            _lastWheel = now;
            _wheelHeld = true;
            OnWheel?.Invoke(wheel, _input.PointerPosition);
        }
        else if (_wheelHeld && now - _lastWheel >= WHEEL_RELEASE_SECONDS)
        {
            _wheelHeld = false;
            OnFingerUp?.Invoke(null);
        }
    }

    /// <summary>The scale of a pinch of two fingers this frame: their spread now over their spread before.</summary>
    public static float PinchScale(HubFinger a, HubFinger b)
    {
        var before = Vector2.Distance(a.LastScreenPosition, b.LastScreenPosition);
        var now = Vector2.Distance(a.ScreenPosition, b.ScreenPosition);
        return before <= 0f ? 1f : now / before;
    }

    /// <summary>The centre of the fingers now, and before.</summary>
    public static (Vector2 Now, Vector2 Before) Centres(IReadOnlyList<HubFinger> fingers)
    {
        var now = Vector2.Zero;
        var before = Vector2.Zero;
        for (var i = 0; i < fingers.Count; i++)
        {
            now += fingers[i].ScreenPosition;
            before += fingers[i].LastScreenPosition;
        }
        return fingers.Count == 0 ? (now, before) : (now / fingers.Count, before / fingers.Count);
    }
}
