namespace Host.Loop;

/// <summary>Writes the host's console lines to a text writer and tells listeners about each line.</summary>
public sealed class HostLog : IHostLog
{
    public const string WARNING_TAG = "[WARN]";
    public const string ERROR_TAG = "[ERROR]";

    private readonly TextWriter? _output;
    private readonly object _gate = new();

    public HostLog(TextWriter? output)
    {
        _output = output;
    }

    /// <summary>Raised after every line, on the thread that wrote it.</summary>
    public event Action<HostLogLevel, string>? LineWritten;

    public void Info(string message) => Write(HostLogLevel.Info, message);

    public void Info(ReadOnlySpan<char> message) => Write(HostLogLevel.Info, ReadOnlySpan<char>.Empty, message);

    public void Warning(string message) => Write(HostLogLevel.Warning, Mark(WARNING_TAG, message));

    public void Warning(ReadOnlySpan<char> message) =>
        Write(HostLogLevel.Warning, message.StartsWith(WARNING_TAG, StringComparison.Ordinal) ? ReadOnlySpan<char>.Empty : WARNING_TAG + " ", message);

    public void Error(string message) => Write(HostLogLevel.Error, Mark(ERROR_TAG, message));

    public void Exception(Exception exception) => Write(HostLogLevel.Error, Mark(ERROR_TAG, exception.ToString()));

    // Game loggers already put their level tag in front; the console only adds one when it is missing.
    private static string Mark(string tag, string message) =>
        message.StartsWith(tag, StringComparison.Ordinal) ? message : tag + " " + message;

    // A line given in pieces is written as they stand; a string of it is made only for the listeners.
    private void Write(HostLogLevel level, ReadOnlySpan<char> tag, ReadOnlySpan<char> message)
    {
        if (_output != null)
        {
            lock (_gate)
            {
                _output.Write(tag);
                _output.WriteLine(message);
            }
        }
        if (LineWritten is { } listeners)
        {
            listeners(level, string.Concat(tag, message));
        }
    }

    private void Write(HostLogLevel level, string line)
    {
        if (_output != null)
        {
            lock (_gate)
            {
                _output.WriteLine(line);
            }
        }
        LineWritten?.Invoke(level, line);
    }
}
