namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>The kinds of pooled board effect that the board view spawns (two names share 101).</summary>
public enum EffectType
{
    VantorProjectile = 15,
    ComboMerge = 22,
    BoosterSpawnVerticalLineblast = 53,
    BoosterSpawnHorizontalLineblast = 54,
    BoosterSpawnBomb = 55,
    BoosterSpawnUfo = 56,
    BoosterSpawnVantors = 57,
    Element3FlyToHud = 58,
    BoosterToolShuffle = 63,
    Coins = 72,
    Element2SlideOut = 76,
    WhiteMatchableFlying = 87,
    Element19Spawn = 88,
    Element24Destroyed = 101,
    Element24SpawnElement3 = 101,
}
