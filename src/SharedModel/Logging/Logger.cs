using System.Diagnostics;

namespace SharedModel.Logging;

/// <summary>Formats every log line as the level tag, a blank, the context, ": " and the message.</summary>
public abstract class Logger : ILogger
{
    public const string DEBUG = "[DEBUG]";
    public const string INFO = "[INFO]";
    public const string WARN = "[WARN]";
    public const string ERROR = "[ERROR]";

    protected readonly string context;

    protected Logger(string context)
    {
        this.context = context;
    }

    public virtual void Debug(string message) => LogDebug(message);

    public virtual void Debug(object? message) => Debug(message?.ToString() ?? "null");

    public virtual void Info(string message) => Log(INFO, message);

    public virtual void Warn(string message) => Log(WARN, message);

    public virtual void Error(string message) => Log(ERROR, message);

    public virtual void Exception(Exception exception) => Log(ERROR, exception.ToString());

    /// <summary>Writes one finished line.</summary>
    protected abstract void Log(string line);

    /// <summary>Debug lines exist only in builds with LOG_DEBUG; without it the calls are compiled away.</summary>
    [Conditional("LOG_DEBUG")]
    protected void LogDebug(string message) => Log(DEBUG, message);

    protected void Log(string level, string message) => Log(ConstructLogLine(level, message));

    protected string ConstructLogLine(string level, string message) => level + " " + context + ": " + message;
}
