/*
 * Reads and flips the stored hint preference without keeping a copy, so each toggle negates
 * whatever value is stored at that moment.
 */
using VantorsMatch.Foundation.Preferences;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>The board-hint switch.</summary>
public sealed class GameSettingsManager
{
    private readonly IUserPreferences _userPreferences;

    public GameSettingsManager(IUserPreferences userPreferences)
    {
        _userPreferences = userPreferences;
    }

    public bool GetHintsOn() => _userPreferences.GetHintsOn();

    public void ToggleHints() => _userPreferences.SetHints(!_userPreferences.GetHintsOn());
}
