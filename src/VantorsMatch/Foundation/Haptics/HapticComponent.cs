using Host.Objects;

namespace VantorsMatch.Foundation.Haptics;

/// <summary>The start-up's haptic pulses; a desktop window cannot vibrate, so they have no effect.</summary>
public sealed class HapticComponent : Component
{
    public void Play()
    {
    }

    public void Stop()
    {
    }

    public void PlayShort()
    {
    }

    public void StopShort()
    {
    }
}
