namespace VantorsMatch.Foundation.Events;

/// <summary>The switches of the settings, named by the event the settings toggles raise.</summary>
public enum SettingsKey
{
    MusicOn = 0,
    GameSoundOn = 1,
    HintsOn = 2,
    HapticsOn = 3,
}
