/*
 * Plays scene loading events against a manual clock and checks the SceneLoadingTime2 records and
 * the log line of SceneLoadingCollector. The collector is initialized in the constructor, and each
 * load is measured from its start event to its completed event.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Collectors;

public sealed class SceneLoadingCollectorTests : IDisposable
{
    private readonly ManualClock _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_714_638_600));
    private readonly RecordingTracker _tracker = new();
    private readonly SceneLoadingEvents _events = new();
    private readonly RecordingLoggerFactory _logs = new();
    private readonly SceneLoadingCollector _collector;

    public SceneLoadingCollectorTests()
    {
        _collector = new SceneLoadingCollector(_tracker, _events, new ScriptedLifeCycle(), _logs, _clock);
        _collector.Initialize();
    }

    public void Dispose() => _collector.Dispose();

    [Fact]
    public void ALoadIsReportedInWholeMillisecondsWithHalvesToEven()
    {
        _events.SceneLoadingInitStarted();
        // 1234.5 lies exactly between two milliseconds and goes to the even one, 1234; rounding
        // halves up would give 1235.
        _clock.Now += TimeSpan.FromMilliseconds(1234.5);
        _events.SceneLoadingInitCompleted("Hub");

        Assert.Equal([new SceneLoadingTime2("Hub", 1234)], _tracker.Tracked);
        Assert.Contains("[INFO] SceneLoadingCollector: Scene:Hub Loading time: 1234", _logs.Lines);
    }

    [Fact]
    public void ALoadThatNeverCompletedIsNotCarriedIntoTheNext()
    {
        _events.SceneLoadingInitStarted();
        _clock.Advance(5);
        // A second start without a completion begins the measurement again, so Menu takes 250 and
        // not 5250 milliseconds.
        _events.SceneLoadingInitStarted();
        _clock.Advance(0.25);
        _events.SceneLoadingInitCompleted("Menu");
        _events.SceneLoadingInitStarted();
        _clock.Advance(0.5);
        _events.SceneLoadingInitCompleted("Hub");

        Assert.Equal([new SceneLoadingTime2("Menu", 250), new SceneLoadingTime2("Hub", 500)], _tracker.Tracked);
    }

    [Fact]
    public void DisposingUnsubscribes()
    {
        // The class's own Dispose runs after this one, so the collector has to accept being
        // disposed twice.
        _collector.Dispose();

        Assert.Null(HubListeners.Of(_events, "OnSceneLoadingInitStarted"));
        Assert.Null(HubListeners.Of(_events, "OnSceneLoadingInitCompleted"));
    }
}
