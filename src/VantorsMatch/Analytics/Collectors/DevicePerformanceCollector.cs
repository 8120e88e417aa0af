using System.Globalization;
using Host.Container;
using Host.Loop;
using SharedModel.Logging;
using SharedModel.Randomness;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.Levels;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using IGameStateService = VantorsMatch.Foundation.GameStates.IGameStateService;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// Samples how smoothly the game runs: every frame's duration in a millisecond histogram, and the peaks of the
/// memory figures every 900 frames. On leaving a game state it reports, for a configured share of the exits, the
/// histogram and the peaks of that visit, and starts counting afresh.
/// </summary>
public sealed class DevicePerformanceCollector : ITickable, IDisposable
{
    public const int MEMORY_CHECK_TIMER_FRAMES_MAX = 900;
    public const int FRAMES_TO_DISCARD_AFTER_GAINING_FOCUS = 3;
    public const string FRAME_RATE_REPORTING_KEY = "int_frameRateReportingPerMille";
    public const string MEMORY_PEAK_REPORTING_KEY = "int_memoryPeakReportingPerMille";

    /// <summary>The frame-time buckets in milliseconds; the last one holds every frame of a second or more.</summary>
    public static readonly IReadOnlyList<BucketDefinition> BUCKET_DEFINITIONS =
    [
        new(0, 5), new(5, 10), new(10, 15), new(15, 16), new(16, 17), new(17, 20), new(20, 25), new(25, 32),
        new(32, 33), new(33, 34), new(34, 40), new(40, 51), new(51, 100), new(100, 250), new(250, 1000), new(1000, 1001),
    ];

    private const double MICROSECONDS_PER_SECOND = 1_000_000;

    private readonly IGameStateService _gameStateService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly IRandomProvider _randomProvider;
    private readonly ILogger _logger;
    private readonly IConfigurationService _configurationService;
    private readonly WorldProvider _worldProvider;
    private readonly ILifeCycleService _lifeCycleService;
    private readonly ITracker _tracker;
    private readonly HostTime _hostTime;
    private readonly IHostMemory _hostMemory;
    private readonly BucketMetricsCollector _bucketMetricsCollector = new(BUCKET_DEFINITIONS);

    // Seconds as a double: a 32-bit float of the time since start-up loses whole milliseconds within hours.
    private double _lastFrameTime;
    private int _framesLeftToDiscard;
    private int _memoryCheckTimerFrames;
    private long _peakUsedMemory;
    private long _peakTotalMemory;
    private long _peakAllocatedMemory;

    public DevicePerformanceCollector(
        IGameStateService gameStateService,
        SelectedLevelService selectedLevelService,
        IRandomProvider randomProvider,
        ILoggerFactory loggerFactory,
        IConfigurationService configurationService,
        WorldProvider worldProvider,
        ILifeCycleService lifeCycleService,
        ITracker tracker,
        HostTime hostTime,
        IHostMemory hostMemory)
    {
        _gameStateService = gameStateService;
        _selectedLevelService = selectedLevelService;
        _randomProvider = randomProvider;
        _logger = loggerFactory.Create<DevicePerformanceCollector>();
        _configurationService = configurationService;
        _worldProvider = worldProvider;
        _lifeCycleService = lifeCycleService;
        _tracker = tracker;
        _hostTime = hostTime;
        _hostMemory = hostMemory;

        _gameStateService.GameStateExiting += SendFramerate;
        _gameStateService.GameStateExiting += SendMemoryPeaks;
        _lifeCycleService.OnAppToForeground += OnAppToForeground;
        _lastFrameTime = _hostTime.UnscaledTime;
    }

    public void Tick()
    {
        var now = _hostTime.UnscaledTime;
        if (_framesLeftToDiscard <= 0)
        {
            _bucketMetricsCollector.AddMetric(WholeMilliseconds(now - _lastFrameTime));
        }
        else
        {
            _framesLeftToDiscard--;
        }

        _lastFrameTime = now;
        if (++_memoryCheckTimerFrames >= MEMORY_CHECK_TIMER_FRAMES_MAX)
        {
            CheckMemory();
            _memoryCheckTimerFrames = 0;
        }
    }

    public void Dispose()
    {
        _gameStateService.GameStateExiting -= SendFramerate;
        _gameStateService.GameStateExiting -= SendMemoryPeaks;
        _lifeCycleService.OnAppToForeground -= OnAppToForeground;
    }

    /// <summary>
    /// Cut to the whole millisecond, from the duration rounded to the microsecond first: a frame of exactly 33 ms
    /// between two clock readings hours into the run must not come out as 32.999999 and count one bucket lower.
    /// </summary>
    private static int WholeMilliseconds(double seconds)
    {
        var microseconds = Math.Round(seconds * MICROSECONDS_PER_SECOND);
        return (int)Math.Min(microseconds / 1000, int.MaxValue);
    }

    // The return from the background is itself one long frame, and the frames right after it are not the game's own.
    private void OnAppToForeground() => _framesLeftToDiscard = FRAMES_TO_DISCARD_AFTER_GAINING_FOCUS;

    private void CheckMemory()
    {
        var figures = _hostMemory.Read();
        _peakUsedMemory = Math.Max(_peakUsedMemory, figures.UsedHeapSize);
        _peakTotalMemory = Math.Max(_peakTotalMemory, figures.TotalReservedMemory);
        _peakAllocatedMemory = Math.Max(_peakAllocatedMemory, figures.TotalAllocatedMemory);
    }

    private void SendFramerate(GameStateId gameStateId)
    {
        if (ShouldSend(FRAME_RATE_REPORTING_KEY))
        {
            var b = _bucketMetricsCollector.CollectBucketData();
            _tracker.Track(new DevicePerformanceFrameTime3(
                (Events.GameStateId)gameStateId, Context(gameStateId),
                b[0], b[1], b[2], b[3], b[4], b[5], b[6], b[7], b[8], b[9], b[10], b[11], b[12], b[13], b[14], b[15]));
        }

        _bucketMetricsCollector.Reset();
    }

    private void SendMemoryPeaks(GameStateId gameStateId)
    {
        CheckMemory();
        if (ShouldSend(MEMORY_PEAK_REPORTING_KEY))
        {
            _tracker.Track(new DevicePerformanceMemoryPeaks(
                (Events.GameStateId)gameStateId, Context(gameStateId), _peakUsedMemory, _peakTotalMemory, _peakAllocatedMemory));
        }

        _peakUsedMemory = 0;
        _peakTotalMemory = 0;
        _peakAllocatedMemory = 0;
    }

    /// <summary>A share of v per thousand: a draw r of 0 to 999 reports when v is r or more.</summary>
    private bool ShouldSend(string key)
    {
        var draw = _randomProvider.Next(0, 1000);
        var share = _configurationService.GetValue(key).AsLong();
        if (share >= draw)
        {
            return true;
        }

        _logger.Debug(string.Format(CultureInfo.InvariantCulture, "Not sending {0}: {1} > {2}", key, draw, share));
        return false;
    }

    private string Context(GameStateId gameStateId) => gameStateId switch
    {
        GameStateId.Hub => _worldProvider.CurrentWorld?.Id ?? string.Empty,
        GameStateId.Switcher => string.Format(CultureInfo.InvariantCulture, "{0}-{1}", _selectedLevelService.SelectedProgression, _selectedLevelService.SelectedLevel),
        _ => string.Empty,
    };
}
