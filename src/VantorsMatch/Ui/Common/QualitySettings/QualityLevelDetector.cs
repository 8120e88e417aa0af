using System.Globalization;
using Host.Device;
using SharedModel.Logging;

namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>
/// Chooses a quality level for the device from the benchmark table (the highest level whose least score and memory
/// it meets) and switches the host's level, making that level's value table current.
/// </summary>
public sealed class QualityLevelDetector
{
    public const float UNKNOWN_IPHONE_SCORE = 5800f;
    public const string UNKNOWN = "unknown";

    private static readonly string[] NewerIphones = ["iphone14", "iphone15", "iphone16", "iphone17", "iphone18", "iphone19", "iphone2"];

    private readonly QualityLevels _levels;
    private readonly QualityLevelValues _values;
    private readonly ILogger _logger;
    private readonly ILogger _benchmarkLogger;

    public QualityLevelDetector(QualityLevelDetectorData data, QualityLevels levels, QualityLevelValues values, QualityLevelDevice device, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        Data = data;
        Device = device;
        _levels = levels;
        _values = values;
        _logger = loggerFactory.Create<QualityLevelDetector>();
        _benchmarkLogger = loggerFactory.Create<BenchmarkDataAsset>();
    }

    public QualityLevelDetectorData Data { get; }

    public QualityLevelDevice Device { get; }

    /// <summary>The host's current quality level.</summary>
    public int CurrentLevel => _levels.Current;

    /// <summary>The name of the level detected for this device, or "unknown".</summary>
    public string DeviceQualityName
    {
        get
        {
            var level = GetDeviceQualityLevel().QualityLevel;
            return level >= 0 && level < Data.QualityLevels.Count ? Data.QualityLevels[level].Name : UNKNOWN;
        }
    }

    public DeviceQualityData GetDeviceQualityLevel() => GetDeviceQualityLevel(Device.DeviceModel, Device.GraphicsDeviceName);

    public DeviceQualityData GetDeviceQualityLevel(string deviceModel, string gpuName)
    {
        ArgumentNullException.ThrowIfNull(deviceModel);
        ArgumentNullException.ThrowIfNull(gpuName);
        if (Data.QualityLevels.Count == 0)
        {
            return new DeviceQualityData(0f, 0);
        }
        var chip = Data.BenchmarkDataset.GetDeviceInfo(deviceModel, gpuName, _benchmarkLogger);
        if (chip == null)
        {
            _benchmarkLogger.Warn("Failed to find a match for device " + deviceModel + " / " + gpuName);
            return DeviceQualityData.NotFound;
        }
        if (chip.Score == 0f && IsNewerIphone(deviceModel))
        {
            chip = new ChipInfo { Name = chip.Name, Score = UNKNOWN_IPHONE_SCORE };
        }
        return new DeviceQualityData(chip.Score, CalculateDeviceScore(chip));
    }

    /// <summary>The last level whose least score and memory the chip and the device meet; the first when none does.</summary>
    public int CalculateDeviceScore(ChipInfo chip)
    {
        ArgumentNullException.ThrowIfNull(chip);
        var chosen = Data.QualityLevels[0];
        foreach (var level in Data.QualityLevels)
        {
            if (chip.Score >= level.MinimumScore && Device.SystemMemoryMb >= level.MinimumMBRam)
            {
                chosen = level;
            }
        }
        return chosen.Level;
    }

    /// <summary>Switches the host to the level and makes its table current; a change to the current level changes nothing.</summary>
    public void SetQualityLevel(int level, ChangeReasons reason)
    {
        if (reason == ChangeReasons.QualityLevelChanged && level == _levels.Current)
        {
            return;
        }
        _logger.Info(string.Format(CultureInfo.InvariantCulture, "Selecting Quality level {0}", _levels.Names[level]));
        _levels.SetLevel(level);
        _values.ChangeToTable(Data.QualityLevels[level].ValueTable, reason);
    }

    public void SetQualityLevel(string levelName, ChangeReasons reason)
    {
        ArgumentNullException.ThrowIfNull(levelName);
        for (var i = 0; i < _levels.Count; i++)
        {
            if (string.Equals(_levels.Names[i], levelName, StringComparison.OrdinalIgnoreCase))
            {
                SetQualityLevel(i, reason);
                return;
            }
        }
        _logger.Warn("Could not find quality level with name " + levelName);
    }

    /// <summary>
    /// The current level's table becomes current; then a phone outside the editor, when the data asks for it, takes
    /// the level detected for it. Any other device keeps the host's level.
    /// </summary>
    public void Start()
    {
        var current = _levels.Current;
        if (current < Data.QualityLevels.Count)
        {
            _values.ChangeToTable(Data.QualityLevels[current].ValueTable, ChangeReasons.QualityLevelAssetLoaded);
        }
        if (!Data.SetQualityLevelOnStartup || Device.IsEditor || !Device.IsHandheld)
        {
            return;
        }
        var detected = GetDeviceQualityLevel().QualityLevel;
        if (detected >= 0)
        {
            SetQualityLevel(detected, ChangeReasons.QualityLevelAssetLoaded);
        }
    }

    private static bool IsNewerIphone(string deviceModel)
    {
        var model = deviceModel.ToLowerInvariant();
        foreach (var prefix in NewerIphones)
        {
            if (model.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
