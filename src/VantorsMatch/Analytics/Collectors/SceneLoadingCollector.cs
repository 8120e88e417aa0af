/*
 * Times scene loads and reports each completed one to the log and the tracker. Initialize hooks
 * two handlers to the scene loading events: the start handler restarts the one shared timer, and
 * the completion handler stops it, reads it, sends the figure out and clears it. The timer follows
 * the app's life cycle, so time spent in the background is not counted. Nothing is measured before
 * Initialize has run.
 */
using System.Globalization;
using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>Reports how long each game state's scene took to load, from the state's start report to its completion.</summary>
public sealed class SceneLoadingCollector : IInitializable, IDisposable
{
    private readonly EventSubscriptions _subscriptions = new();
    private readonly ITracker _tracker;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly ILogger _logger;
    private readonly Timer _timer;

    public SceneLoadingCollector(ITracker tracker, SceneLoadingEvents sceneLoadingEvents, ILifeCycleService lifeCycleService, ILoggerFactory loggerFactory)
        : this(tracker, sceneLoadingEvents, lifeCycleService, loggerFactory, TimeProvider.System)
    {
    }

    public SceneLoadingCollector(ITracker tracker, SceneLoadingEvents sceneLoadingEvents, ILifeCycleService lifeCycleService, ILoggerFactory loggerFactory, TimeProvider clock)
    {
        _tracker = tracker;
        _sceneLoadingEvents = sceneLoadingEvents;
        _logger = loggerFactory.Create<SceneLoadingCollector>();
        _timer = new Timer(lifeCycleService, clock);
    }

    public void Initialize()
    {
        _subscriptions.Add(() => _sceneLoadingEvents.OnSceneLoadingInitStarted += LoadingStarted, () => _sceneLoadingEvents.OnSceneLoadingInitStarted -= LoadingStarted);
        _subscriptions.Add(() => _sceneLoadingEvents.OnSceneLoadingInitCompleted += LoadingCompleted, () => _sceneLoadingEvents.OnSceneLoadingInitCompleted -= LoadingCompleted);
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        // The timer hooked itself to the life cycle service in its constructor, so it needs its
        // own release here.
        _timer.Dispose();
    }

    // Every start measures from zero: a load that never completed must not lengthen the next one.
    private void LoadingStarted()
    {
        // Start leaves a timer that is already running at its old start point, so Reset has to
        // come first.
        _timer.Reset();
        _timer.Start();
    }

    private void LoadingCompleted(string scene)
    {
        _timer.Stop();
        // Read before the Reset below, which would turn the figure into 0. A completion with no
        // start before it reports 0, because the previous completion left the timer cleared.
        var milliseconds = _timer.Milliseconds();
        _logger.Info("Scene:" + scene + " Loading time: " + milliseconds.ToString(CultureInfo.InvariantCulture));
        _tracker.Track(new SceneLoadingTime2(scene, milliseconds));
        _timer.Reset();
    }
}
