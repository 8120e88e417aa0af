/*
 * Drives DevicePerformanceCollector with scripted frames, memory readings, random draws and
 * reporting shares. Frame moves the host's time and ticks the collector, which sorts the frame's
 * length into a bucket; leaving a game state then makes the collector compare a draw with a share
 * for each kind of record and send those that pass to the tracker. With nothing queued or
 * overridden, both records are sent. The two GameStateId enums are kept apart by alias: the game's
 * own keeps its name, the analytics one is AnalyticsState.
 */
using System.Globalization;
using Host.Loop;
using SharedModel.Randomness;
using SharedModel.Tests.TestSupport;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Tests.TestSupport;
using AnalyticsState = VantorsMatch.Analytics.Events.GameStateId;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Analytics.Collectors;

public sealed class DevicePerformanceCollectorTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly ScriptedGameStateService _states = new();
    private readonly SelectedLevelService _selectedLevel = new() { SelectedProgression = 1, SelectedLevel = 42 };
    private readonly Draws _draws = new();
    private readonly Shares _shares = new();
    private readonly WorldProvider _worlds = new() { CurrentWorld = new NamedWorld("W2") };
    private readonly ScriptedLifeCycle _lifeCycle = new();
    private readonly RecordingTracker _tracker = new();
    private readonly SteppedMemory _memory = new();
    private readonly DevicePerformanceCollector _collector;

    public DevicePerformanceCollectorTests()
    {
        _collector = new DevicePerformanceCollector(
            _states, _selectedLevel, _draws, new RecordingLoggerFactory(), _shares, _worlds, _lifeCycle, _tracker, _host.Time, _memory);
    }

    /// <summary>
    /// The collector goes first, since it holds the host's time source.
    /// </summary>
    public void Dispose()
    {
        _collector.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Lengths are cut to whole milliseconds, not rounded: 16.9 ms counts as 16 and lands in bucket
    /// 4, and 32.999 ms counts as 32 in bucket 8, while 33 ms opens bucket 9. The last bucket has
    /// to take very long frames, here 2,500 ms.
    /// </summary>
    [Theory]
    [InlineData(0.0169, 4)]
    [InlineData(0.033, 9)]
    [InlineData(0.032999, 8)]
    [InlineData(0.0049, 0)]
    [InlineData(2.5, 15)]
    public void AFrameCountsInTheBucketOfItsWholeMilliseconds(double seconds, int bucket)
    {
        Frame(seconds);

        Assert.Equal(Buckets((bucket, 1)), ExitAndReadBuckets(GameStateId.Boot));
    }

    [Fact]
    public void BucketsStayRightAfterTenHoursOfPlay()
    {
        // One huge frame brings the clock to ten hours. The exit and the Clear below remove its
        // count and its records, so only the six short frames are left to compare.
        _host.RunFrame(36_000);
        _collector.Tick();
        _states.Exit(GameStateId.Menu);
        _tracker.Tracked.Clear();

        // Ten hours in, these exact durations differ from their whole milliseconds by a few nanoseconds either way.
        Frame(0.016);
        Frame(0.017);
        Frame(0.032);
        Frame(0.033);
        Frame(0.034);
        Frame(0.02);

        Assert.Equal(Buckets((4, 1), (5, 1), (8, 1), (9, 1), (10, 1), (6, 1)), ExitAndReadBuckets(GameStateId.Boot));
    }

    /// <summary>
    /// The frames of 30, 0.5 and 0.2 seconds are dropped, leaving the two of 16.9 ms in bucket 4.
    /// The skipped frames must still move the reference time forward; otherwise the last frame
    /// would measure 30.7169 seconds and land in bucket 15.
    /// </summary>
    [Fact]
    public void TheThreeFramesAfterAReturnToTheForegroundAreSkippedAndTheFourthIsMeasuredFromTheThird()
    {
        Frame(0.0169);
        _lifeCycle.ToForeground();
        Frame(30);
        Frame(0.5);
        Frame(0.2);
        Frame(0.0169);

        Assert.Equal(Buckets((4, 2)), ExitAndReadBuckets(GameStateId.Boot));
    }

    /// <summary>
    /// The comparison includes equality: a draw of 300 passes a share of 300, and 301 does not. A
    /// share of -1 switches the report off, as even the lowest draw of 0 is above it.
    /// </summary>
    [Theory]
    [InlineData(300, 300, true)]
    [InlineData(301, 300, false)]
    [InlineData(999, 999, true)]
    [InlineData(0, -1, false)]
    public void AnExitIsReportedWhenTheShareIsAtLeastTheDraw(int draw, long share, bool reported)
    {
        _shares.Overrides[DevicePerformanceCollector.FRAME_RATE_REPORTING_KEY] = share;
        // The order of the queue matters: the frame time record takes the first draw and the
        // memory record the second, where 1000 is too high for its default share.
        _draws.Queued.Enqueue(draw);
        _draws.Queued.Enqueue(1000);

        _states.Exit(GameStateId.Hub);

        Assert.Equal(reported ? 1 : 0, _tracker.Tracked.OfType<DevicePerformanceFrameTime3>().Count());
        Assert.Empty(_tracker.Tracked.OfType<DevicePerformanceMemoryPeaks>());
    }

    [Fact]
    public void EveryExitStartsTheCountsAndPeaksAfreshWhetherReportedOrNot()
    {
        Frame(0.0169);
        _memory.Next = new MemoryFigures(900, 5000, 2000);
        // Both draws fail, so this exit reports nothing, yet it must still discard the 16.9 ms
        // frame and the peaks of 900, 5000 and 2000. The next exit finds the queue empty, draws
        // the minimum and reports only what came after.
        _draws.Queued.Enqueue(1000);
        _draws.Queued.Enqueue(1000);
        _states.Exit(GameStateId.Hub);

        Frame(0.033);
        _memory.Next = new MemoryFigures(100, 200, 300);
        _states.Exit(GameStateId.Switcher);

        Assert.Equal(Buckets((9, 1)), BucketsOf(Assert.Single(_tracker.Tracked.OfType<DevicePerformanceFrameTime3>())));
        Assert.Equal(new DevicePerformanceMemoryPeaks(AnalyticsState.Switcher, "1-42", 100, 200, 300), Assert.Single(_tracker.Tracked.OfType<DevicePerformanceMemoryPeaks>()));
    }

    [Fact]
    public void MemoryIsCheckedEveryNineHundredFramesAndTheHighestFiguresAreKept()
    {
        _memory.Next = new MemoryFigures(700, 10, 10);
        for (var frame = 0; frame < DevicePerformanceCollector.MEMORY_CHECK_TIMER_FRAMES_MAX; frame++)
        {
            Frame(0.016);
            // No reading is taken before the last frame of the interval, and exactly one on it.
            Assert.Equal(frame < DevicePerformanceCollector.MEMORY_CHECK_TIMER_FRAMES_MAX - 1 ? 0 : 1, _memory.Reads);
        }

        // Leaving the state takes one more reading. Each figure keeps its own maximum, so 700, 10,
        // 10 and 600, 20, 5 give 700, 20, 10, a mix that no single reading had.
        _memory.Next = new MemoryFigures(600, 20, 5);
        _states.Exit(GameStateId.Switcher);

        Assert.Equal(new DevicePerformanceMemoryPeaks(AnalyticsState.Switcher, "1-42", 700, 20, 10), Assert.Single(_tracker.Tracked.OfType<DevicePerformanceMemoryPeaks>()));
    }

    [Theory]
    [InlineData(GameStateId.Hub, "W2")]
    [InlineData(GameStateId.Switcher, "1-42")]
    [InlineData(GameStateId.Boot, "")]
    [InlineData(GameStateId.Menu, "")]
    public void TheContextIsTheWorldOnTheHubTheLevelOnTheBoardAndElseEmpty(GameStateId state, string context)
    {
        _states.Exit(state);

        var frames = Assert.Single(_tracker.Tracked.OfType<DevicePerformanceFrameTime3>());
        // The cast goes by number, so the two enums must give equal values to the states tested
        // here.
        Assert.Equal((AnalyticsState)state, frames.GameStateId);
        Assert.Equal(context, frames.Context);
        Assert.Equal(context, Assert.Single(_tracker.Tracked.OfType<DevicePerformanceMemoryPeaks>()).Context);
    }

    [Fact]
    public void ABucketTableWithAHoleIsRefused()
    {
        // The first bucket covers 0 up to but not including 5, so the next has to start at 5. The
        // "1" in the message is the zero-based index of the bucket that starts too late.
        var error = Assert.Throws<ArgumentException>(() => new BucketMetricsCollector([new BucketDefinition(0, 5), BucketDefinition.FromInterval(6, 4)]));

        Assert.Equal("Expected the 1 bucket to start at 5, but started at 6", error.Message);
    }

    [Fact]
    public void DisposingLetsGoOfTheStatesAndTheLifeCycle()
    {
        // The fixture's own Dispose runs after the test, so the collector has to accept being
        // disposed twice.
        _collector.Dispose();

        Assert.False(_states.HasExitingSubscribers);
        Assert.False(_lifeCycle.HasListeners);
    }

    /// <summary>
    /// Buckets that are not listed stay 0, so a frame counted in a wrong one fails the comparison.
    /// The array is sized from the collector's table and compared with the sixteen fields read by
    /// BucketsOf, so the table must have sixteen entries. A bucket listed twice keeps the last
    /// count, not the sum.
    /// </summary>
    private static int[] Buckets(params (int Bucket, int Count)[] counts)
    {
        var buckets = new int[DevicePerformanceCollector.BUCKET_DEFINITIONS.Count];
        foreach (var (bucket, count) in counts)
        {
            buckets[bucket] = count;
        }

        return buckets;
    }

    private static int[] BucketsOf(DevicePerformanceFrameTime3 r) =>
    [
        r.Bucket0, r.Bucket1, r.Bucket2, r.Bucket3, r.Bucket4, r.Bucket5, r.Bucket6, r.Bucket7,
        r.Bucket8, r.Bucket9, r.Bucket10, r.Bucket11, r.Bucket12, r.Bucket13, r.Bucket14, r.Bucket15,
    ];

    private void Frame(double seconds)
    {
        // Time has to move before the tick, since the collector works out the frame's length from
        // the host's clock.
        _host.RunFrame(seconds);
        _collector.Tick();
    }

    private int[] ExitAndReadBuckets(GameStateId state)
    {
        _states.Exit(state);
        // Needs exactly one frame time record in the tracker, so a test with an earlier reported
        // exit must clear the list first.
        return BucketsOf(Assert.Single(_tracker.Tracked.OfType<DevicePerformanceFrameTime3>()));
    }

    /// <summary>Draws a test queues; 0, which every default share reports, once the queue is empty.</summary>
    private sealed class Draws : IRandomProvider
    {
        public Queue<int> Queued { get; } = new();

        public int GetSeed() => 0;

        public void SetSeed(int seed)
        {
        }

        /// <summary>
        /// Queued values are returned without regard to the range, which is how a test can force a
        /// failing draw of 1000.
        /// </summary>
        public int Next(int min, int max) => Queued.Count > 0 ? Queued.Dequeue() : min;

        public float NextFloat(float min, float max) => min;
    }

    /// <summary>The code's default shares unless a test sets one.</summary>
    private sealed class Shares : IConfigurationService
    {
        private readonly DefaultConfigProviderImpl _defaults = new();

        public Dictionary<string, long> Overrides { get; } = new();

        public IValue GetValue(string key) =>
            Overrides.TryGetValue(key, out var share) ? new MockRemoteValue(share.ToString(CultureInfo.InvariantCulture)) : _defaults.GetValue(key);

        public bool IsRemoteConfigAvailable() => false;
    }

    private sealed class SteppedMemory : IHostMemory
    {
        public MemoryFigures Next { get; set; }

        public int Reads { get; private set; }

        public MemoryFigures Read()
        {
            Reads++;
            return Next;
        }
    }
}
