using System.Numerics;
using Raylib_cs;

namespace Host.Input;

/// <summary>The window's mouse (one finger, id 0, pressed with the left button) and keyboard.</summary>
public sealed class RaylibInputSource : IInputSource
{
    public void Update()
    {
    }

    public void ReadPointers(List<RawPointer> pointers)
    {
        if (!Raylib.IsWindowReady())
        {
            return;
        }
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        // A press and release within one frame still counts as a press for this frame.
        var down = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left);
        pointers.Add(new RawPointer(0, position, down));
    }

    public float ReadWheel() => Raylib.IsWindowReady() ? Raylib.GetMouseWheelMove() : 0f;

    public void ReadPressedKeys(List<Key> keys)
    {
        if (!Raylib.IsWindowReady())
        {
            return;
        }
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            keys.Add((Key)key);
        }
    }

    public bool IsKeyDown(Key key) => Raylib.IsWindowReady() && Raylib.IsKeyDown((KeyboardKey)(int)key);
}
