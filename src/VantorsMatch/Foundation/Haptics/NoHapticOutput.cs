namespace VantorsMatch.Foundation.Haptics;

/// <summary>The desktop's vibration facility: there is none.</summary>
public sealed class NoHapticOutput : IHapticOutput
{
    public void Play(HapticEventConfig config, float outputLevel)
    {
    }

    public void Stop()
    {
    }
}
