/*
 * Drives the device performance collector by hand to measure what a frame costs it. Setup builds
 * one collector around the HostTime held in a field, and both benchmarks share the pair, so
 * collector state carries over between invocations. Each measured frame begins a frame on that
 * clock and then ticks the collector. One inert stub fills four service roles, which keeps game
 * state, configuration, life cycle and tracking work out of the figures.
 */
using BenchmarkDotNet.Attributes;
using Host.Loop;
using SharedModel.Logging;
using SharedModel.Randomness;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Benchmarks.Analytics.Collectors;

/// <summary>
/// The device performance sampler's work in every frame of the game: one clock read, one histogram increment, and
/// on every 900th frame a reading of the runtime's memory figures. It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DevicePerformanceCollectorBenchmark
{
    /// <summary>
    /// Taken from the collector's own constant, so the loop length and the per-operation divisor
    /// follow any change to the reading interval.
    /// </summary>
    private const int FRAMES = DevicePerformanceCollector.MEMORY_CHECK_TIMER_FRAMES_MAX;

    private readonly HostTime _time = new();
    private DevicePerformanceCollector _collector = null!;

    [GlobalSetup]
    public void Setup()
    {
        var none = new Nothing();
        // The collector must get the same clock that the benchmarks advance; with another
        // instance, BeginFrame would not reach it.
        _collector = new DevicePerformanceCollector(
            none, new SelectedLevelService(), new XorShiftRandomProvider(), new ConsoleLoggerFactory(), none, new WorldProvider(), none, none, _time, new RuntimeHostMemory());
    }

    [GlobalCleanup]
    public void Cleanup() => _collector.Dispose();

    /// <summary>A steady frame, without the memory reading.</summary>
    [Benchmark]
    public void Tick()
    {
        // The clock moves first, so the tick sees a new frame. The step is about 0.0167; written
        // as 1 / 60 it would be integer division and give 0.
        _time.BeginFrame(1 / 60.0);
        _collector.Tick();
    }

    /// <summary>Nine hundred frames, the memory reading of the last one included, per operation.</summary>
    [Benchmark(OperationsPerInvoke = FRAMES)]
    public void TickWithTheMemoryReading()
    {
        // A run of this many consecutive frames spans one whole interval, wherever the collector's
        // count stood at the start. Results are divided by FRAMES, so 9,000 bytes over 900 frames
        // would show as 10.
        for (var frame = 0; frame < FRAMES; frame++)
        {
            _time.BeginFrame(1 / 60.0);
            _collector.Tick();
        }
    }

    private sealed class Nothing : IGameStateService, IConfigurationService, ILifeCycleService, ITracker
    {
        /// <summary>
        /// The empty accessors discard handlers, so subscribing stores nothing and no event is ever
        /// raised.
        /// </summary>
        public event GameStateDelegate? GameStateEntering { add { } remove { } }

        public event GameStateDelegate? GameStateEntered { add { } remove { } }

        public event GameStateDelegate? GameStateExiting { add { } remove { } }

        public event GameStateDelegate? GameStateExited { add { } remove { } }

        public event Action? OnAppToForeground { add { } remove { } }

        public event Action? OnAppToBackground { add { } remove { } }

        public GameStateId CurrentGameStateId => GameStateId.None;

        public GameStateId PreviousGameStateId => GameStateId.None;

        public Task EnqueueGameStateAsync(GameStateId gameStateId) => Task.CompletedTask;

        public Task EnqueueGameStateAsync(GameStateId gameStateId, ParameterCollection gameStateParameters) => Task.CompletedTask;

        public IValue GetValue(string key) => new MockRemoteValue("0");

        public bool IsRemoteConfigAvailable() => false;

        public void StartTrackedSession(string url, string eventKey, int analyticsId, UniversalParameters universalParameters, TrackerLogLevel logLevel,
            ILifecycleEventProvider lifecycleEventProvider)
        {
        }

        public UniversalParameters GetUniversalParametersForThisDevice() => new("1.0", new string('0', 64), SourceId.GooglePlay);

        public void Track(ITrackedEvent trackedEvent)
        {
        }
    }
}
