namespace VantorsMatch.Foundation.Haptics;

/// <summary>A desktop window has no vibration motor, so the device supports no haptics of any kind.</summary>
public sealed class HapticCapabilities : IHapticsCapabilities
{
    public bool SupportsHaptics() => false;

    public bool SupportsBasicHaptics() => false;

    public bool SupportsHapticClips() => false;
}
