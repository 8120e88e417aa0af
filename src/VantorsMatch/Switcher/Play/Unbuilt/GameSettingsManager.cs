using VantorsMatch.Foundation.Preferences;

namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>The player's game settings as the board reads them; the settings screens come with the foundation's settings.</summary>
public sealed class GameSettingsManager
{
    private readonly IUserPreferences _preferences;

    public GameSettingsManager(IUserPreferences preferences) => _preferences = preferences;

    /// <summary>The player's hints preference.</summary>
    public bool GetHintsOn() => _preferences.GetHintsOn();
}
