namespace VantorsMatch.Switcher.Screen;

/// <summary>How much the HUD character's mood rises with what happens on the board (design data; the character's own
/// data comes with it, and until then every value is 0).</summary>
public sealed class PimbletFacialSettingsSo
{
    public int HappinessPerTileDestroyed { get; set; }

    public int HappinessPerMatch { get; set; }

    public int HappinessPerSpecialMatch { get; set; }

    public int HappinessPerExplosion { get; set; }

    public int HappinessPerCombo { get; set; }

    public int HappinessRequired { get; set; }

    public int MovesLeftForWorried { get; set; }

    /// <summary>Seconds.</summary>
    public float BackToIdleTime { get; set; }
}
