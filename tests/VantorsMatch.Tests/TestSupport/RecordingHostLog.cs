using System.Collections.Concurrent;
using Host.Loop;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Keeps every host log line, from any thread, with "[WARN] " or "[ERROR] " before warnings and errors.</summary>
internal sealed class RecordingHostLog : IHostLog
{
    private readonly ConcurrentQueue<string> lines = new();

    public IReadOnlyList<string> Lines => lines.ToArray();

    public void Info(string message) => lines.Enqueue(message);

    public void Warning(string message) => lines.Enqueue("[WARN] " + message);

    public void Error(string message) => lines.Enqueue("[ERROR] " + message);

    public void Exception(Exception exception) => lines.Enqueue("[ERROR] " + exception);
}
