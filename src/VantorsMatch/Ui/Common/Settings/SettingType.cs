namespace VantorsMatch.Ui.Common.Settings;

/// <summary>The entries of the board's fold-out settings menu.</summary>
public enum SettingType
{
    Music = 0,
    Sound = 1,
    Exit = 2,
    Haptic = 3,
}
