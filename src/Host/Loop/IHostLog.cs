namespace Host.Loop;

/// <summary>The host's console log: plain lines, warnings and errors marked as such.</summary>
public interface IHostLog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);

    void Exception(Exception exception);
}
