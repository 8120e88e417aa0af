namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>How the character's mood rises and when it shows ("Switcher/Character/PimbletFacialSettingsSo.json").</summary>
public sealed class PimbletFacialSettingsSo
{
    /// <summary>Added for each destroyed tile whose destruction sets off an explosion.</summary>
    public int HappinessPerTileDestroyed { get; set; } = 2;

    public int HappinessPerMatch { get; set; } = 20;

    /// <summary>Added for each match that makes a special.</summary>
    public int HappinessPerSpecialMatch { get; set; } = 30;

    /// <summary>Added for each explosion that is not a combo.</summary>
    public int HappinessPerExplosion { get; set; } = 30;

    public int HappinessPerCombo { get; set; } = 30;

    /// <summary>Happiness at or above which the character celebrates.</summary>
    public int HappinessRequired { get; set; } = 50;

    /// <summary>Moves left at or below which the character is worried.</summary>
    public int MovesLeftForWorried { get; set; } = 3;

    /// <summary>Seconds; nothing reads it.</summary>
    public float BackToIdleTime { get; set; } = 1f;
}
