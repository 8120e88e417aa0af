using System.Globalization;
using Host.Loop;
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>
/// The game's quality level: at boot it reports a device the benchmark table does not know, applies the level, and
/// binds the frame rate to the level's "application.targetFrameRate"; later the debug tools read and switch levels.
/// </summary>
public sealed class QualityLevelManager : IQualityLevelManager, IDisposable
{
    public const string TARGET_FRAME_RATE = "application.targetFrameRate";
    public const int DEFAULT_TARGET_FRAME_RATE = 60;

    private readonly ITracker _tracker;
    private readonly QualityLevelDetector _detector;
    private readonly QualityLevelValues _values;
    private readonly MainLoop _loop;
    private readonly ILogger _logger;
    private QualityLevelHandle? _targetFrameRateHandle;

    public QualityLevelManager(ITracker tracker, QualityLevelDetector detector, QualityLevelValues values, MainLoop loop, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(tracker);
        ArgumentNullException.ThrowIfNull(detector);
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _tracker = tracker;
        _detector = detector;
        _values = values;
        _loop = loop;
        _logger = loggerFactory.Create<QualityLevelManager>();
    }

    public void Initialize()
    {
        if (_detector.GetDeviceQualityLevel().QualityLevel == -1)
        {
            _tracker.Track(new DeviceQualityNotDetected(_detector.Device.DeviceModel, _detector.Device.GraphicsDeviceName));
        }
        _detector.Start();
        _tracker.Track(new QualitySettingChanged(_detector.CurrentLevel, false));
        _targetFrameRateHandle?.Destroy();
        _targetFrameRateHandle = new QualityLevelHandle(_values, TARGET_FRAME_RATE, DEFAULT_TARGET_FRAME_RATE, OnTargetFrameRateChanged);
    }

    public DeviceQualityData GetQualityLevelData() => _detector.GetDeviceQualityLevel();

    public void SetQualityLevel(int level) => _detector.SetQualityLevel(level, ChangeReasons.QualityLevelChanged);

    public void Dispose()
    {
        _targetFrameRateHandle?.Destroy();
        _targetFrameRateHandle = null;
    }

    private void OnTargetFrameRateChanged(QualityLevelValue value, ChangeReasons reason)
    {
        var rate = value.AsInt();
        // The loop needs a positive rate; a level without one keeps the rate there is.
        if (rate <= 0)
        {
            _logger.Warn(string.Format(CultureInfo.InvariantCulture, "The quality value {0} is {1}: the frame rate stays at {2}.",
                TARGET_FRAME_RATE, rate, _loop.TargetFrameRate));
            return;
        }
        _loop.TargetFrameRate = rate;
    }
}
