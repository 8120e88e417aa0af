using SharedModel.Levels;
using SharedModel.Randomness;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using Switcher.Engine.Rewards;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>A reward table that pays nothing, for boards measured without their win sequence.</summary>
internal sealed class NoRewards : IRewardConfig
{
    public int GetRewardForExplosion(ExplosionType explosionType, RewardType rewardType, bool fullReward) => 0;

    public TileArchetypeType GetRandomSpecial(int movesLeft, IRandomProvider randomProvider) => TileArchetypeType.Bomb;

    public int GetLevelBaseReward(RewardType rewardType, SwitcherLevelDifficulty difficulty) => 0;
}
