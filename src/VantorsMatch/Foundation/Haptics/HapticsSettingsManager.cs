using VantorsMatch.Foundation.Preferences;

namespace VantorsMatch.Foundation.Haptics;

/// <summary>The player's haptics switch.</summary>
public sealed class HapticsSettingsManager
{
    private readonly IUserPreferences userPreferences;

    public HapticsSettingsManager(IUserPreferences userPreferences) => this.userPreferences = userPreferences;

    public bool GetHapticsOn() => userPreferences.GetHapticsOn();

    public bool ToggleHaptics()
    {
        var hapticsOn = !GetHapticsOn();
        userPreferences.SetHapticsOn(hapticsOn);
        return hapticsOn;
    }
}
