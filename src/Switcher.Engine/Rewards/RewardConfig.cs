using SharedModel.Levels;
using SharedModel.Randomness;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;

namespace Switcher.Engine.Rewards;

/// <summary>The board's reward numbers behind <see cref="IRewardConfig"/>; the defaults unless given a record.</summary>
public sealed class RewardConfig : IRewardConfig
{
    private static readonly TileArchetypeType[] ArchetypeTypesToRandomize =
    {
        TileArchetypeType.Pyramid, TileArchetypeType.VerticalSnake, TileArchetypeType.Bomb, TileArchetypeType.ColorCube,
    };

    public RewardConfig()
        : this(RewardConfigData.GetDefault())
    {
    }

    public RewardConfig(RewardConfigData data)
    {
        Data = data;
    }

    public RewardConfigData Data { get; }

    /// <summary>
    /// Only gold is paid for explosions, and only for a special's own blast; a special the win sequence did not start
    /// with pays the cascade amount.
    /// </summary>
    public int GetRewardForExplosion(ExplosionType explosionType, RewardType rewardType, bool fullReward)
    {
        int full = rewardType == RewardType.Gold ? FullGold(explosionType) : 0;
        if (full < 1 || fullReward)
        {
            return full;
        }

        return rewardType == RewardType.Gold ? Data.CascadeGoldReward : Data.CascadeScrapReward;
    }

    /// <summary>
    /// A pyramid below the second tier; from there a draw among the kinds the moves left reach (pyramid and line blast,
    /// then bomb, then cube special), a line blast turned either way by a second draw.
    /// </summary>
    public TileArchetypeType GetRandomSpecial(int movesLeft, IRandomProvider randomProvider)
    {
        if (movesLeft < Data.Tier2MovesNeeded)
        {
            return TileArchetypeType.Pyramid;
        }

        int kinds = movesLeft < Data.Tier3MovesNeeded ? 2 : movesLeft < Data.Tier4MovesNeeded ? 3 : 4;
        var special = ArchetypeTypesToRandomize[randomProvider.Next(0, kinds)];
        if (special == TileArchetypeType.VerticalSnake && randomProvider.Next(0, 2) == 0)
        {
            return TileArchetypeType.HorizontalSnake;
        }

        return special;
    }

    public int GetLevelBaseReward(RewardType rewardType, SwitcherLevelDifficulty difficulty) => (difficulty, rewardType) switch
    {
        (SwitcherLevelDifficulty.Tutorial or SwitcherLevelDifficulty.Regular, RewardType.Scrap) => Data.LevelBaseScrapReward,
        (SwitcherLevelDifficulty.Tutorial or SwitcherLevelDifficulty.Regular, RewardType.Gold) => Data.LevelBaseGoldReward,
        (SwitcherLevelDifficulty.Hard, RewardType.Scrap) => Data.LevelBaseScrapRewardHard,
        (SwitcherLevelDifficulty.Hard, RewardType.Gold) => Data.LevelBaseGoldRewardHard,
        (SwitcherLevelDifficulty.SuperHard, RewardType.Scrap) => Data.LevelBaseScrapRewardSuperHard,
        (SwitcherLevelDifficulty.SuperHard, RewardType.Gold) => Data.LevelBaseGoldRewardSuperHard,
        _ => 0,
    };

    private int FullGold(ExplosionType explosionType) => explosionType switch
    {
        ExplosionType.Horizontal or ExplosionType.Vertical => Data.LinerGoldReward,
        ExplosionType.Bomb => Data.BombGoldReward,
        ExplosionType.ColorBlast or ExplosionType.ColorTransformAndBlast or ExplosionType.ColorBlastTargeted => Data.VantorsGoldReward,
        ExplosionType.PyramidCrossExplosionAndProjectile => Data.UfoGoldReward,
        _ => 0,
    };
}
