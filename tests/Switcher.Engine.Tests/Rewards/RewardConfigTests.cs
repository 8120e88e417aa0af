/*
 * Tests the reward rules of RewardConfig without a board: what a level pays by difficulty, what an
 * explosion pays by type, and which special a number of remaining moves can give. Most cases run
 * on a default configuration shared through a field. The random choice is made repeatable by a
 * ScriptedRandom, which returns queued answers and notes the ranges asked for.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.Rewards;

public class RewardConfigTests
{
    private readonly RewardConfig _config = new();

    /// <summary>
    /// The last row casts 0 to the enum, a value outside the four difficulties above it, and
    /// expects no reward. Booster is expected to pay 0 for every row.
    /// </summary>
    [Theory]
    [InlineData(SwitcherLevelDifficulty.Tutorial, 1, 10)]
    [InlineData(SwitcherLevelDifficulty.Regular, 1, 10)]
    [InlineData(SwitcherLevelDifficulty.Hard, 1, 50)]
    [InlineData(SwitcherLevelDifficulty.SuperHard, 1, 100)]
    [InlineData((SwitcherLevelDifficulty)0, 0, 0)]
    public void TheBaseRewardFollowsTheDifficulty(SwitcherLevelDifficulty difficulty, int scrap, int gold)
    {
        Assert.Equal(scrap, _config.GetLevelBaseReward(RewardType.Scrap, difficulty));
        Assert.Equal(gold, _config.GetLevelBaseReward(RewardType.Gold, difficulty));
        Assert.Equal(0, _config.GetLevelBaseReward(RewardType.Booster, difficulty));
    }

    /// <summary>
    /// The last argument of GetRewardForExplosion chooses between full pay and the cascade rate. A
    /// Bomb pays 3 or 1; DoubleBombCombo pays 0 either way, so the rate of 1 applies only to types
    /// that pay at all.
    /// </summary>
    [Theory]
    [InlineData(ExplosionType.PyramidCrossExplosionAndProjectile, 1)]
    [InlineData(ExplosionType.Horizontal, 2)]
    [InlineData(ExplosionType.Vertical, 2)]
    [InlineData(ExplosionType.Bomb, 3)]
    [InlineData(ExplosionType.ColorBlast, 4)]
    [InlineData(ExplosionType.ColorTransformAndBlast, 4)]
    [InlineData(ExplosionType.ColorBlastTargeted, 4)]
    [InlineData(ExplosionType.DoubleBombCombo, 0)]
    [InlineData(ExplosionType.SecondWaveBomb, 0)]
    [InlineData(ExplosionType.BoosterToolSingle, 0)]
    public void OnlyASpecialsOwnBlastPaysGoldAndACascadeSpecialPaysOne(ExplosionType type, int fullGold)
    {
        Assert.Equal(fullGold, _config.GetRewardForExplosion(type, RewardType.Gold, true));
        Assert.Equal(fullGold == 0 ? 0 : 1, _config.GetRewardForExplosion(type, RewardType.Gold, false));
        Assert.Equal(0, _config.GetRewardForExplosion(type, RewardType.Scrap, true));
        Assert.Equal(0, _config.GetRewardForExplosion(type, RewardType.Scrap, false));
    }

    /// <summary>
    /// Kinds open up at 6, 11 and 16 moves, and the first draw picks among those open; with one
    /// kind there is no draw. The snake takes a second draw for its direction. With 15 moves and
    /// answers "1 1", the first draw from 0..3 picks the snake and the second from 0..2 makes it
    /// vertical; the upper bounds are exclusive.
    /// </summary>
    [Theory]
    [InlineData(0, "", TileArchetypeType.Pyramid, "")]
    [InlineData(5, "", TileArchetypeType.Pyramid, "")]
    [InlineData(6, "1 1", TileArchetypeType.VerticalSnake, "0..2 0..2")]
    [InlineData(6, "1 0", TileArchetypeType.HorizontalSnake, "0..2 0..2")]
    [InlineData(10, "0", TileArchetypeType.Pyramid, "0..2")]
    [InlineData(11, "2", TileArchetypeType.Bomb, "0..3")]
    [InlineData(15, "1 1", TileArchetypeType.VerticalSnake, "0..3 0..2")]
    [InlineData(16, "3", TileArchetypeType.ColorCube, "0..4")]
    public void TheWinSpecialIsDrawnAmongTheKindsTheMovesLeftReach(int movesLeft, string answers, TileArchetypeType expected, string draws)
    {
        var random = new ScriptedRandom();
        foreach (var answer in answers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            random.Answers.Enqueue(int.Parse(answer, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected, _config.GetRandomSpecial(movesLeft, random));
        // Comparing the ranges catches an extra or missing draw even when the resulting special is
        // right.
        Assert.Equal(draws, string.Join(' ', random.Draws));
    }

    [Fact]
    public void TheDefaultsAreReadBackFromTheirJson()
    {
        var serializer = LevelFixtures.Serializer();
        // Sets one value away from its default of 3; the others must come through the round trip
        // with their defaults, such as 16 for the fourth tier.
        var data = new RewardConfigData { BombGoldReward = 7 };

        var read = serializer.Deserialize<RewardConfigData>(serializer.Serialize(data));

        Assert.Equal(7, read.BombGoldReward);
        Assert.Equal(16, read.Tier4MovesNeeded);
        Assert.Equal(100, new RewardConfig(read).GetLevelBaseReward(RewardType.Gold, SwitcherLevelDifficulty.SuperHard));
    }
}
