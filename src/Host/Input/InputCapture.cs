namespace Host.Input;

/// <summary>What an <see cref="IInputCapture"/> keeps from the game for one frame.</summary>
[Flags]
public enum InputCapture
{
    None = 0,
    Pointer = 1,
    Keyboard = 2,
}
