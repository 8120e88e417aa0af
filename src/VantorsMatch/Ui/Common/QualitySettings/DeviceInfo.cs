namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>A device of the benchmark table: its score and its lower-case model name.</summary>
public sealed class DeviceInfo : ChipInfo
{
    public string DeviceId { get; set; } = UNKNOWN;
}
