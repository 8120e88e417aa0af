/*
 * Tells PlatformHaptics whether the device can vibrate; on false its Play returns without a
 * warning.
 */
namespace VantorsMatch.Foundation.Haptics;

public interface IHapticsCapabilities
{
    bool SupportsHaptics();
}
