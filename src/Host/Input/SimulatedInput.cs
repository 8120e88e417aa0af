using System.Numerics;
using Raylib_cs;

namespace Host.Input;

/// <summary>
/// Input a test or a headless run gives by hand: fingers pressed, moved and lifted, wheel notches and keys. Changes
/// show at the next frame; a press and a release before the same frame show as a press then, and the release at the
/// frame after.
/// </summary>
public sealed class SimulatedInput : IInputSource
{
    private readonly List<Finger> _fingers = new();
    private readonly List<Key> _pressed = new();
    private readonly HashSet<Key> _held = new();
    private float _wheel;

    public void Press(Vector2 position, int fingerId = 0)
    {
        var index = Find(fingerId);
        if (index < 0)
        {
            _fingers.Add(new Finger(fingerId, position, true, true, false));
            return;
        }
        _fingers[index] = _fingers[index] with { Position = position, Down = true, PressUnread = true, ReleasePending = false };
    }

    public void Move(Vector2 position, int fingerId = 0)
    {
        var index = Find(fingerId);
        if (index < 0)
        {
            _fingers.Add(new Finger(fingerId, position, false, false, false));
            return;
        }
        _fingers[index] = _fingers[index] with { Position = position };
    }

    public void Release(int fingerId = 0)
    {
        var index = Find(fingerId);
        if (index < 0)
        {
            return;
        }
        var finger = _fingers[index];
        _fingers[index] = finger.PressUnread ? finger with { ReleasePending = true } : finger with { Down = false };
    }

    /// <summary>Wheel notches for the next frame (up is positive).</summary>
    public void Scroll(float notches) => _wheel += notches;

    public void PressKey(Key key)
    {
        _pressed.Add(key);
        _held.Add(key);
    }

    public void ReleaseKey(Key key) => _held.Remove(key);

    public void Update()
    {
    }

    public void ReadPointers(List<RawPointer> pointers)
    {
        for (var i = 0; i < _fingers.Count; i++)
        {
            var finger = _fingers[i];
            pointers.Add(new RawPointer(finger.Id, finger.Position, finger.Down));
            _fingers[i] = finger.ReleasePending
                ? finger with { Down = false, PressUnread = false, ReleasePending = false }
                : finger with { PressUnread = false };
        }
    }

    public float ReadWheel()
    {
        var wheel = _wheel;
        _wheel = 0f;
        return wheel;
    }

    public void ReadPressedKeys(List<Key> keys)
    {
        keys.AddRange(_pressed);
        _pressed.Clear();
    }

    public bool IsKeyDown(Key key) => _held.Contains(key);

    private int Find(int fingerId)
    {
        for (var i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].Id == fingerId)
            {
                return i;
            }
        }
        return -1;
    }

    private readonly record struct Finger(int Id, Vector2 Position, bool Down, bool PressUnread, bool ReleasePending);
}
