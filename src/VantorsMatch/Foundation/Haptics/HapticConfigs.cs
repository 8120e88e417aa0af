namespace VantorsMatch.Foundation.Haptics;

/// <summary>The designers' haptics asset: one tuning per event and the output level of the device.</summary>
public sealed class HapticConfigs
{
    public IReadOnlyList<HapticEventConfig> HapticEventConfigs { get; init; } = [];

    public float AndroidOutputLevel { get; init; } = 1f;

    public float IOSOutputLevel { get; init; } = 1f;

    public float OutputLevel() => AndroidOutputLevel;

    public float GetPlatformSpecificOutput() => AndroidOutputLevel;
}
