using Raylib_cs;

namespace Host.Input;

/// <summary>The devices behind an <see cref="InputSystem"/>: the window's mouse and keyboard, or a simulated set.</summary>
public interface IInputSource
{
    /// <summary>Reads the devices for a new frame.</summary>
    void Update();

    /// <summary>Adds every pointer the source knows (pressed or not) to <paramref name="pointers"/>.</summary>
    void ReadPointers(List<RawPointer> pointers);

    /// <summary>Wheel movement since the last frame, in notches (up is positive).</summary>
    float ReadWheel();

    /// <summary>Adds the keys that went down since the last frame to <paramref name="keys"/>.</summary>
    void ReadPressedKeys(List<Key> keys);

    bool IsKeyDown(Key key);
}
