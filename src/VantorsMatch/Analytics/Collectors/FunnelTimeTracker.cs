using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>The funnels' timers by key, each made at its first start and kept for the rest of the run.</summary>
public sealed class FunnelTimeTracker : IFunnelTimeTracker, IDisposable
{
    private readonly ILifeCycleService _lifeCycleService;
    private readonly TimeProvider _clock;
    private readonly ILogger _logger;
    private readonly Dictionary<string, Timer> _timers = new(StringComparer.Ordinal);

    public FunnelTimeTracker(ILifeCycleService lifeCycleService, ILoggerFactory loggerFactory)
        : this(lifeCycleService, loggerFactory, TimeProvider.System)
    {
    }

    public FunnelTimeTracker(ILifeCycleService lifeCycleService, ILoggerFactory loggerFactory, TimeProvider clock)
    {
        _lifeCycleService = lifeCycleService;
        _clock = clock;
        _logger = loggerFactory.Create<FunnelTimeTracker>();
    }

    public void StartTimer(string key)
    {
        if (!_timers.TryGetValue(key, out var timer))
        {
            timer = new Timer(_lifeCycleService, _clock);
            _timers.Add(key, timer);
        }

        timer.Start();
    }

    public void ResetTimer(string key)
    {
        if (Find(key, nameof(ResetTimer)) is { } timer)
        {
            timer.Reset();
        }
    }

    public void StopTimer(string key)
    {
        if (Find(key, nameof(StopTimer)) is { } timer)
        {
            timer.Stop();
        }
    }

    public int GetTime(string key) => Find(key, nameof(GetTime))?.Seconds() ?? 0;

    public void RemoveTimer(string key)
    {
        if (Find(key, nameof(RemoveTimer)) is { } timer)
        {
            timer.Dispose();
            _timers.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var timer in _timers.Values)
        {
            timer.Dispose();
        }

        _timers.Clear();
    }

    private Timer? Find(string key, string operation)
    {
        if (_timers.TryGetValue(key, out var timer))
        {
            return timer;
        }

        _logger.Warn("Timer you called does not exits. You need to call StartTimer before calling " + operation + "!");
        return null;
    }
}
