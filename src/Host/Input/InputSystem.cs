using System.Numerics;
using System.Runtime.CompilerServices;
using Host.Loop;
using Raylib_cs;

namespace Host.Input;

/// <summary>
/// The pointer, wheel and keyboard of one loop, read at the start of every frame. Each pressed pointer is a finger
/// with a phase (the mouse is finger 0: began, moved or stationary while the button is held, ended on the frame it is
/// released). The wheel stands in for a pinch: <see cref="PinchScale"/>. Positions are screen pixels from the
/// lower-left corner. Headless, the source is <see cref="Simulated"/>; <see cref="UseWindowDevices"/> switches to the
/// window's mouse and keyboard.
/// </summary>
public sealed class InputSystem : IInputPoller
{
    /// <summary>Scale change per wheel notch when the wheel plays a pinch.</summary>
    public const float PINCH_PER_NOTCH = 0.1f;

    // One system per loop, kept beside the loop (which knows no presentation) and gone with it.
    private static readonly ConditionalWeakTable<MainLoop, InputSystem> SYSTEMS = new();

    private readonly List<RawPointer> _raw = new();
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Touch> _previous = new();
    private readonly List<int> _stale = new();
    private readonly List<Key> _pressedKeys = new();
    private bool _keysCaptured;

    public InputSystem(IInputSource? source = null)
    {
        Simulated = new SimulatedInput();
        Source = source ?? Simulated;
    }

    public IInputSource Source { get; set; }

    /// <summary>
    /// Sees every frame's raw input before the game does; what it captures the game does not get that frame (an
    /// overlay such as the debug console, while the pointer or the keyboard is its).
    /// </summary>
    public IInputCapture? Capture { get; set; }

    /// <summary>The hand-driven source a headless loop starts with.</summary>
    public SimulatedInput Simulated { get; }

    public int TouchCount => _touches.Count;

    /// <summary>The fingers down this frame or lifted this frame, in finger order.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Where the pointer is, pressed or not (the last known place when there is none).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Wheel notches this frame, up positive.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>The pinch of this frame as a scale factor (1: none; the wheel up zooms in).</summary>
    public float PinchScale => 1f + WheelDelta * PINCH_PER_NOTCH;

    /// <summary>Keys that went down this frame, in order.</summary>
    public IReadOnlyList<Key> KeysPressedThisFrame => _pressedKeys;

    /// <summary>The input of a loop, made (and hooked into the loop) the first time it is asked for.</summary>
    public static InputSystem Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (!SYSTEMS.TryGetValue(loop, out var system))
        {
            system = new InputSystem();
            SYSTEMS.Add(loop, system);
            loop.AddInputPoller(system);
        }
        return system;
    }

    /// <summary>Reads the window's mouse and keyboard from now on.</summary>
    public void UseWindowDevices() => Source = new RaylibInputSource();

    public Touch GetTouch(int index) => _touches[index];

    public bool TryGetTouch(int fingerId, out Touch touch)
    {
        foreach (var candidate in _touches)
        {
            if (candidate.FingerId == fingerId)
            {
                touch = candidate;
                return true;
            }
        }
        touch = default;
        return false;
    }

    public bool IsKeyDown(Key key) => !_keysCaptured && Source.IsKeyDown(key);

    public bool WasKeyPressed(Key key)
    {
        foreach (var pressed in _pressedKeys)
        {
            if (pressed == key)
            {
                return true;
            }
        }
        return false;
    }

    void IInputPoller.Poll(HostTime time) => Update(time.UnscaledTime);

    /// <summary>Reads the source for a new frame (the loop does this; tests without a loop can call it).</summary>
    public void Update(double unscaledTime)
    {
        Source.Update();
        _raw.Clear();
        Source.ReadPointers(_raw);
        WheelDelta = Source.ReadWheel();
        _pressedKeys.Clear();
        Source.ReadPressedKeys(_pressedKeys);
        _keysCaptured = false;
        if (Capture != null)
        {
            var captured = Capture.Capture(Source, _raw, WheelDelta, unscaledTime);
            if ((captured & InputCapture.Pointer) != 0)
            {
                // Fingers the game held end as taken away.
                _raw.Clear();
                WheelDelta = 0f;
            }
            if ((captured & InputCapture.Keyboard) != 0)
            {
                _pressedKeys.Clear();
                _keysCaptured = true;
            }
        }

        _touches.Clear();
        foreach (var pointer in _raw)
        {
            PointerPosition = pointer.Position;
            var had = _previous.TryGetValue(pointer.Id, out var before);
            if (pointer.IsDown)
            {
                var touch = had
                    ? new Touch(pointer.Id, pointer.Position, pointer.Position - before.Position, before.PressPosition,
                        pointer.Position == before.Position ? PointerPhase.Stationary : PointerPhase.Moved, before.PressTime)
                    : new Touch(pointer.Id, pointer.Position, Vector2.Zero, pointer.Position, PointerPhase.Began, unscaledTime);
                _touches.Add(touch);
                _previous[pointer.Id] = touch;
            }
            else if (had)
            {
                _touches.Add(new Touch(pointer.Id, pointer.Position, pointer.Position - before.Position, before.PressPosition,
                    PointerPhase.Ended, before.PressTime));
                _previous.Remove(pointer.Id);
            }
        }
        // A finger the source no longer reports at all was taken away.
        if (_previous.Count > _touches.Count)
        {
            _stale.Clear();
            foreach (var id in _previous.Keys)
            {
                if (!Reported(id))
                {
                    _stale.Add(id);
                }
            }
            foreach (var id in _stale)
            {
                var before = _previous[id];
                _touches.Add(new Touch(id, before.Position, Vector2.Zero, before.PressPosition, PointerPhase.Canceled, before.PressTime));
                _previous.Remove(id);
            }
        }
        if (_touches.Count > 1)
        {
            _touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
        }
    }

    private bool Reported(int id)
    {
        foreach (var pointer in _raw)
        {
            if (pointer.Id == id)
            {
                return true;
            }
        }
        return false;
    }
}
