namespace Host.Input;

/// <summary>An overlay that reads the raw input of each frame before the game and may keep it for itself.</summary>
public interface IInputCapture
{
    /// <summary>
    /// Called once a frame with the pointers and wheel the source reported (keys it reads from the source); answers
    /// what the game must not see.
    /// </summary>
    InputCapture Capture(IInputSource source, IReadOnlyList<RawPointer> pointers, float wheel, double unscaledTime);
}
