using System.Collections.Concurrent;
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A batch sender that answers with the results it is given, in order (true once they run out), and keeps the bodies.</summary>
internal sealed class ScriptedRequestHandler : IRequestHandler
{
    private readonly ConcurrentQueue<bool> _results = new();
    private readonly ConcurrentQueue<string> _bodies = new();

    public Pulse Called { get; } = new();

    public IReadOnlyList<string> Bodies => _bodies.ToArray();

    public bool Default { get; set; } = true;

    public void Answer(params bool[] answers)
    {
        foreach (var answer in answers)
        {
            _results.Enqueue(answer);
        }
    }

    public Task<bool> SendRequest(string content, CancellationToken token)
    {
        _bodies.Enqueue(content);
        var result = _results.TryDequeue(out var next) ? next : Default;
        Called.Raise();
        return Task.FromResult(result);
    }
}
