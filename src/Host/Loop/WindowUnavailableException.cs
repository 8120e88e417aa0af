namespace Host.Loop;

/// <summary>The game's window could not be opened: no display to open it on, or the platform refused it.</summary>
public sealed class WindowUnavailableException : InvalidOperationException
{
    public WindowUnavailableException(string message)
        : base(message)
    {
    }
}
