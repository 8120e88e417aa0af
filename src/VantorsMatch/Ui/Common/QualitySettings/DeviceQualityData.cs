namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>A device's benchmark score and the quality level chosen for it; both -1 when the device was not identified.</summary>
public readonly record struct DeviceQualityData(float Score, int QualityLevel)
{
    public static readonly DeviceQualityData NotFound = new(-1f, -1);
}
