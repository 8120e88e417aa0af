namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>The kinds of pooled explosion views; the numbers are stored in the design data.</summary>
public enum ExplosionViewType
{
    UfoLaunchBlast = 0,
    UfoFlying = 1,
    LineblastCombo = 2,
    UfoHorizontalBlastCombo = 3,
    UfoVerticalBlastCombo = 4,
    VantorsCombos = 5,
    Vantors = 6,
    UfoBombCombo = 7,
    LineblastBombCombo = 8,
    BombBombCombo = 9,
    DoubleVantorsCombo = 10,
    BoosterToolHammer = 11,
    BoosterToolVertical = 12,
    BoosterToolHorizontal = 13,
    Bomb = 14,
}
