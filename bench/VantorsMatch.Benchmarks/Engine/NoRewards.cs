/*
 * Supplies a board with fixed reward answers that depend on no argument, so rewards cannot vary
 * between benchmark runs.
 */
using SharedModel.Levels;
using SharedModel.Randomness;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using Switcher.Engine.Rewards;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>Reward numbers of zero: benchmarks measure the board, not the rewards.</summary>
internal sealed class NoRewards : IRewardConfig
{
    public int GetRewardForExplosion(ExplosionType explosionType, RewardType rewardType, bool fullReward) => 0;

    /// <summary>
    /// Leaves randomProvider untouched, so asking for a special does not advance the random
    /// sequence.
    /// </summary>
    public TileArchetypeType GetRandomSpecial(int movesLeft, IRandomProvider randomProvider) => TileArchetypeType.Bomb;

    public int GetLevelBaseReward(RewardType rewardType, SwitcherLevelDifficulty difficulty) => 0;
}
