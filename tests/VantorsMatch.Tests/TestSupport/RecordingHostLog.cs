using System.Collections.Concurrent;
using Host.Loop;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Keeps every host log line, from any thread, with "[WARN] " or "[ERROR] " before warnings and errors.</summary>
internal sealed class RecordingHostLog : IHostLog
{
    private readonly ConcurrentQueue<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines.ToArray();

    public void Info(string message) => _lines.Enqueue(message);

    public void Warning(string message) => _lines.Enqueue("[WARN] " + message);

    public void Error(string message) => _lines.Enqueue("[ERROR] " + message);

    public void Exception(Exception exception) => _lines.Enqueue("[ERROR] " + exception);
}
