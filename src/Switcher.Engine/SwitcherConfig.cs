/*
 * Supplies the constants for timing, falling, hint scoring and luck as get-only properties that
 * return literals, so an instance holds no state and reads cost nothing to repeat. Only the two
 * luck bounds are virtual; a subclass can replace those, while the other values stay fixed for
 * every instance.
 */
namespace Switcher.Engine;

/// <summary>
/// The engine's fixed numbers. Durations are ticks of the board clock (60 to the second); positions and speeds are
/// fixed point, 1,000,000 units per cell. Nothing changes them at run time.
/// </summary>
public class SwitcherConfig
{
    // Durations, in ticks.
    public int SpecialCreatedInvulnerableDuration => 12;
    /// <summary>
    /// At 60 ticks to the second, 8 ticks last about 0.13 seconds.
    /// </summary>
    public int SwapDuration => 8;
    public int ShuffleDuration => 30;
    /// <summary>
    /// A rate, not a total: five steps at this pace take 20 ticks, a third of a second.
    /// </summary>
    public int LineblastTicksPerStep => 4;
    public int PyramidFlyDuration => 70;
    public int ColorBlastWarmup => 30;
    public int ComboMergeDuration => 10;
    public int ColorBlastDelayAfterTargeting => 30;
    /// <summary>
    /// Runs 40 ticks longer than the plain delay after targeting, 70 against 30.
    /// </summary>
    public int ColorBlastTransformDelayAfterTargeting => 70;
    public int ColorBlastTargetInterval => 4;
    public int ColorBlastFreezeDelay => 25;
    /// <summary>
    /// 180 ticks are three seconds.
    /// </summary>
    public int DoubleVantorsExplodeDelay => 180;
    public int DoubleVantorsTicksPerStep => 6;
    public int ComboLineblastBombWarmup => 10;
    public int ComboBombBombWarmup => 60;
    public int BoosterToolSingleWarmup => 90;
    public int BoosterToolVerticalWarmup => 65;
    public int BoosterToolHorizontalWarmup => 50;
    public int BoosterToolLineTicksBetweenSteps => 2;
    public int BoosterToolShuffleWarmup => 45;
    public int PregameBoosterSpawnDelay => 10;
    public int PregameBoosterSpawnFlyDuration => 40;
    public int PregameBoosterSpawnStaggerDelay => 10;
    public int StreakBoosterSpawnDelay => 80;
    public int StreakBoosterSpawnFlyDuration => 50;
    public int StreakBoosterSpawnStaggerDelay => 10;
    public int EgpBoosterSpawnDelay => 20;
    public int EgpBoosterSpawnFlyDuration => 50;
    public int EgpBoosterSpawnStaggerDelay => 10;
    public int WinRewardBoosterSpawnDelay => 120;
    public int WinRewardBoosterSpawnInterval => 4;
    public int WinRewardBoosterFlyDuration => 20;
    public int WinRewardExplosionTriggerDelay => 30;
    public int WinRewardAddNewColorTriggerDelay => 300;
    public int ShrinkingElementFreezeCoordDuration => 18;
    public int ShrinkingElementExtraFreezeForFinalElement => 9;
    public int GeneratorTileSpawnedInvulnerableDuration => 12;
    public int FiveHpTwoByTwoSpawnDelay => 60;
    public int Element14SpawnDelay => 20;
    public int Element16GeneratorDelay => 30;
    public int Element16ExtraInvunerabilityDuration => 30;
    public int Element24SpawnedInvulnerableDuration => 12;
    public int GravityDisabledOnTileUnderDestroyedTile => 20;
    public int ColorCollectionElementDestroyDelay => 80;
    public int WholeBoardExplosion2X2InitialExplosionDelay => 105;
    public int WholeBoardExplosion2X2TickStep => 4;
    /// <summary>
    /// About 3.7 seconds, against a third of a second for the minimum skip time.
    /// </summary>
    public int BoardIntroPauseDelay => 220;
    public int BoardIntroMinSkipTime => 20;

    // Falling, in position units (1,000,000 per cell) per tick.
    public int Gravity => 12_000;
    /// <summary>
    /// Adding Gravity once per tick from rest reaches this after 30 ticks (360,000 / 12,000). It
    /// equals 0.36 cells per tick, so a tile at this speed needs almost three ticks to cross one
    /// cell.
    /// </summary>
    public int MaxFallSpeed => 360_000;

    // Hint scores.
    public int HintScoreThreeLine => 60;
    /// <summary>
    /// The shape scores rise from 60 to 125 and only their relative order and gaps carry meaning.
    /// </summary>
    public int HintScoreFourLine => 80;
    public int HintScoreSquare => 95;
    public int HintScoreTorL => 110;
    public int HintScoreFiveLine => 125;
    public int HintScoreLineblast => 90;
    public int HintScoreUfo => 95;
    public int HintScoreBomb => 105;
    public int HintScoreColorBlast => 130;
    /// <summary>
    /// Small beside the shape scores: it takes 15 of these points to bridge the gap from a square
    /// (95) to a T or L (110).
    /// </summary>
    public int HintScoreColorObjective => 1;
    public int HintScoreDamage => 2;
    /// <summary>
    /// Already negative, so it has to be added: 130 + (-40) = 90.
    /// </summary>
    public int HintScoreSpecialSwapPenalty => -40;

    // Luck lost per match, by the number of colours of the level.
    public int LuckDecrease2Colors => 200;
    /// <summary>
    /// Each extra colour halves the loss. A luck of 500 would reach 0 after 5 matches at 100, but
    /// only after 20 matches at 25.
    /// </summary>
    public int LuckDecrease3Colors => 100;
    public int LuckDecrease4Colors => 50;
    public int LuckDecrease5Colors => 25;

    /// <summary>The lowest starting luck.</summary>
    public virtual int MinLuck => -500;

    /// <summary>The highest starting luck.</summary>
    public virtual int MaxLuck => 500;
}
