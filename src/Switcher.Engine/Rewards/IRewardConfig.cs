using SharedModel.Levels;
using SharedModel.Randomness;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;

namespace Switcher.Engine.Rewards;

/// <summary>The board's reward numbers: what explosions of the win sequence pay, its specials, and the base reward.</summary>
public interface IRewardConfig
{
    int GetRewardForExplosion(ExplosionType explosionType, RewardType rewardType, bool fullReward);

    TileArchetypeType GetRandomSpecial(int movesLeft, IRandomProvider randomProvider);

    int GetLevelBaseReward(RewardType rewardType, SwitcherLevelDifficulty difficulty);
}
