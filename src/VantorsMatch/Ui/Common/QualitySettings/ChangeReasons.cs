namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>Why a quality value changed.</summary>
public enum ChangeReasons
{
    QualityLevelChanged = 0,
    ListenerAdded = 1,
    QualityLevelAssetLoaded = 2,
}
