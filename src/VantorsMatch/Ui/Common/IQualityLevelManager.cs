using VantorsMatch.Ui.Common.QualitySettings;

namespace VantorsMatch.Ui.Common;

/// <summary>The device's quality level.</summary>
public interface IQualityLevelManager
{
    /// <summary>Detects the device's quality level, records it for analytics and sets up its handlers.</summary>
    void Initialize();

    /// <summary>The benchmark score and the level detected for this device, worked out anew.</summary>
    DeviceQualityData GetQualityLevelData();

    /// <summary>Switches to a level by index (the debug tools' low, medium and high).</summary>
    void SetQualityLevel(int level);
}
