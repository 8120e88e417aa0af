using System.Numerics;
using Host.Input;
using Host.Loop;

namespace VantorsMatch.DebuggerTools;

/// <summary>
/// The bot's pointer: while enabled it is the input's source, reporting one simulated finger for the click in
/// progress, and hands the keyboard through to the source it replaced (so the bot's hot key still works).
/// </summary>
public sealed class CustomInput : IInputSource
{
    private readonly InputSystem _input;
    private readonly HostTime _time;
    private IInputSource? _replaced;
    private float _releaseTime;

    public CustomInput(InputSystem input, HostTime time)
    {
        _input = input;
        _time = time;
    }

    public enum ClickState
    {
        None = 0,
        GoingDown = 1,
        Down = 2,
        Released = 3,
    }

    public ClickState State { get; private set; }

    /// <summary>Screen pixels, y up.</summary>
    public Vector2 MousePosition { get; private set; }

    public bool Enabled => _input.Source == this;

    public void Enable()
    {
        if (_input.Source != this)
        {
            _replaced = _input.Source;
            _input.Source = this;
        }
    }

    public void Disable()
    {
        if (_input.Source == this)
        {
            _input.Source = _replaced ?? _input.Simulated;
        }
        State = ClickState.None;
    }

    /// <summary>Starts a click unless one is in flight.</summary>
    public void ClickScreenPoint(Vector2 point, float duration)
    {
        if (State != ClickState.None)
        {
            return;
        }
        State = ClickState.GoingDown;
        MousePosition = point;
        _releaseTime = (float)_time.UnscaledTime + duration;
    }

    /// <summary>Moves the click on by one frame: pressed, held, released once its time is up, then idle.</summary>
    public void Advance()
    {
        State = State switch
        {
            ClickState.Released => ClickState.None,
            ClickState.Down when _time.UnscaledTime >= _releaseTime => ClickState.Released,
            ClickState.GoingDown => ClickState.Down,
            _ => State,
        };
    }

    void IInputSource.Update() => _replaced?.Update();

    void IInputSource.ReadPointers(List<RawPointer> pointers)
    {
        if (State is ClickState.GoingDown or ClickState.Down)
        {
            pointers.Add(new RawPointer(0, MousePosition, true));
        }
        else if (State == ClickState.Released)
        {
            pointers.Add(new RawPointer(0, MousePosition, false));
        }
    }

    float IInputSource.ReadWheel() => 0f;

    void IInputSource.ReadPressedKeys(List<Key> keys) => _replaced?.ReadPressedKeys(keys);

    bool IInputSource.IsKeyDown(Key key) => _replaced?.IsKeyDown(key) ?? false;
}
