namespace VantorsMatch.Ui.Common;

/// <summary>The device's quality level.</summary>
public interface IQualityLevelManager
{
    /// <summary>Detects the device's quality level, records it for analytics and sets up its handlers.</summary>
    void Initialize();
}
