namespace VantorsMatch.Foundation.Haptics;

/// <summary>The designers' tuning of one haptic event.</summary>
public sealed class HapticEventConfig
{
    public HapticEvent HapticEvent { get; init; }

    public float Amplitude { get; init; } = 1f;

    public float FrequencyShift { get; init; }
}
