/*
 * Answers reward questions with constants, whatever the arguments: both amounts are 0 and the
 * special is a bomb.
 */
using SharedModel.Levels;
using SharedModel.Randomness;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using Switcher.Engine.Rewards;

namespace Switcher.Engine.Tests.TestSupport;

internal sealed class FakeRewardConfig : IRewardConfig
{
    public int GetRewardForExplosion(ExplosionType explosionType, RewardType rewardType, bool fullReward) => 0;

    /// <summary>
    /// Draws nothing from the stream, so picking a special leaves later draws unchanged.
    /// </summary>
    public TileArchetypeType GetRandomSpecial(int movesLeft, IRandomProvider randomProvider) => TileArchetypeType.Bomb;

    public int GetLevelBaseReward(RewardType rewardType, SwitcherLevelDifficulty difficulty) => 0;
}
