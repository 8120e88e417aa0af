namespace VantorsMatch.Foundation.Haptics;

/// <summary>The device's vibration facility: where a tuned event is finally felt.</summary>
public interface IHapticOutput
{
    void Play(HapticEventConfig config, float outputLevel);

    void Stop();
}
