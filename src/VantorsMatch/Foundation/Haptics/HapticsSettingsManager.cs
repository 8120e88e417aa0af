/*
 * Reads and flips the haptics preference directly in IUserPreferences and keeps no copy, so
 * PlatformHaptics sees a toggle on its next Play.
 */
using VantorsMatch.Foundation.Preferences;

namespace VantorsMatch.Foundation.Haptics;

/// <summary>The player's haptics switch.</summary>
public sealed class HapticsSettingsManager
{
    private readonly IUserPreferences _userPreferences;

    public HapticsSettingsManager(IUserPreferences userPreferences) => this._userPreferences = userPreferences;

    public bool GetHapticsOn() => _userPreferences.GetHapticsOn();

    /// <summary>
    /// Returns the new state, not the previous one.
    /// </summary>
    public bool ToggleHaptics()
    {
        var hapticsOn = !GetHapticsOn();
        _userPreferences.SetHapticsOn(hapticsOn);
        return hapticsOn;
    }
}
