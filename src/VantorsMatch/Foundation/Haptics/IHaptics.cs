/*
 * Contract for playing and stopping haptic events, implemented by PlatformHaptics and used by
 * ButtonClickHaptics.
 */
namespace VantorsMatch.Foundation.Haptics;

public interface IHaptics
{
    void Play(HapticEvent hapticEvent);

    void StopPlaying();

    event Action<HapticEvent> ClipLoadedEvent;
}
