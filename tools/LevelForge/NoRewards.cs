/*
 * Answers the engine's reward questions with constants: both reward amounts are 0 for whatever
 * arguments come in.
 */
using SharedModel.Levels;
using SharedModel.Randomness;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using Switcher.Engine.Rewards;

namespace LevelForge;

/// <summary>Plays levels without paying anything: the checks look at the board only.</summary>
internal sealed class NoRewards : IRewardConfig
{
    public int GetRewardForExplosion(ExplosionType explosionType, RewardType rewardType, bool fullReward) => 0;

    /// <summary>
    /// Draws nothing from randomProvider, so asking for a special leaves the random stream where it
    /// was.
    /// </summary>
    public TileArchetypeType GetRandomSpecial(int movesLeft, IRandomProvider randomProvider) => TileArchetypeType.Bomb;

    public int GetLevelBaseReward(RewardType rewardType, SwitcherLevelDifficulty difficulty) => 0;
}
