namespace VantorsMatch.Ui.Common.Brand;

/// <summary>The small pictures of the HUD, drawn by code; the currencies first, in the counters' sprite order.</summary>
public enum HudIconKind
{
    Scrap = 0,
    Gold = 1,
    Heart = 2,
    Plus = 3,
    Infinite = 4,
}
