/*
 * Measures time in two parts: a sum of finished spans and the start of the span now running, which
 * is null while the timer is stopped. Stop moves the running span into the sum, Reset drops both,
 * and the readers add the two without stopping anything. When a life cycle service is given, its
 * background and foreground events drive the same Stop and Start.
 */
using VantorsMatch.Foundation.Infrastructure.LifeCycle;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// A monotonic stopwatch that leaves out the time the app spends in the background: it stops when the app goes
/// there and runs on when it comes back, but only if it was running when it left.
/// </summary>
public sealed class Timer : ITimer, IDisposable
{
    private readonly ILifeCycleService? _lifeCycleService;
    private readonly TimeProvider _clock;
    /// <summary>
    /// Counted in the clock's own timestamp units, which Elapsed converts by the clock's frequency.
    /// </summary>
    private long _accumulated;
    private long? _runningSince;
    private bool _wasRunningAtBackground;

    public Timer(ILifeCycleService? lifeCycleService, TimeProvider clock)
    {
        _lifeCycleService = lifeCycleService;
        _clock = clock;
        if (_lifeCycleService is not null)
        {
            _lifeCycleService.OnAppToBackground += OnAppToBackground;
            _lifeCycleService.OnAppToForeground += OnAppToForeground;
        }
    }

    public bool IsRunning => _runningSince.HasValue;

    /// <summary>
    /// A second Start keeps the first start point, so the running span is not cut short.
    /// </summary>
    public void Start() => _runningSince ??= _clock.GetTimestamp();

    public void Stop()
    {
        if (_runningSince is { } since)
        {
            _accumulated += _clock.GetTimestamp() - since;
            _runningSince = null;
        }
    }

    public void Reset()
    {
        _runningSince = null;
        _accumulated = 0;
    }

    /// <summary>
    /// Halves go to the even number: 2.5 seconds gives 2 and 3.5 gives 4.
    /// </summary>
    public int Seconds() => (int)Math.Round(Elapsed().TotalSeconds, MidpointRounding.ToEven);

    public int Milliseconds() => (int)Math.Round(Elapsed().TotalMilliseconds, MidpointRounding.ToEven);

    public void Dispose()
    {
        if (_lifeCycleService is not null)
        {
            _lifeCycleService.OnAppToBackground -= OnAppToBackground;
            _lifeCycleService.OnAppToForeground -= OnAppToForeground;
        }
    }

    private TimeSpan Elapsed()
    {
        var ticks = _accumulated + (_runningSince is { } since ? _clock.GetTimestamp() - since : 0);
        return TimeSpan.FromSeconds(ticks / (double)_clock.TimestampFrequency);
    }

    private void OnAppToBackground()
    {
        // Has to be noted before Stop, which makes IsRunning false.
        _wasRunningAtBackground = IsRunning;
        Stop();
    }

    private void OnAppToForeground()
    {
        if (_wasRunningAtBackground)
        {
            Start();
        }
    }
}
