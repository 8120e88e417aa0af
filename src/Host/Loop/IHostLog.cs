namespace Host.Loop;

/// <summary>The host's console log: plain lines, warnings and errors marked as such.</summary>
public interface IHostLog
{
    void Info(string message);

    /// <summary>A line from a caller's buffer: a log that only writes it out need not make a string of it.</summary>
    void Info(ReadOnlySpan<char> message) => Info(message.ToString());

    void Warning(string message);

    /// <summary>A warning from a caller's buffer, marked as <see cref="Warning(string)"/> marks it.</summary>
    void Warning(ReadOnlySpan<char> message) => Warning(message.ToString());

    void Error(string message);

    void Exception(Exception exception);
}
