namespace SharedModel.Logging;

/// <summary>A logger owned by one class; its lines carry that class as their context.</summary>
public interface ILogger
{
    void Debug(string message);

    void Debug(object? message) => Debug(message?.ToString() ?? "null");

    void Info(string message);

    void Warn(string message);

    void Error(string message);

    void Exception(Exception exception);
}
