/*
 * Follows the win sequence on a test board and checks which rewards it pays and in what order. The
 * constructor subscribes to the reward and settle events, each of which adds a line to a shared
 * log. A test loads a level, marks the tracker as completed and ticks until
 * State.WinRewardsCompleted, then reads the log and the collected amounts. The skip-mode test
 * builds its own board and counts completions itself, so the shared log plays no part there.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Rewards;

public class RewardCollectionSystemTests
{
    private readonly TestBoard _test = new(withStandardSystems: true, rewardConfig: new RewardConfig());
    private readonly List<string> _log = new();

    public RewardCollectionSystemTests()
    {
        _test.Events.OnWinCelebration += () => _log.Add("celebration");
        _test.Events.OnLevelBaseRewardCollected += reward => _log.Add("base " + Describe(reward));
        _test.Events.OnExplosionRewardCollected += (reward, coord) => _log.Add($"explosion {Describe(reward)} at {coord.x},{coord.y}");
        _test.Events.OnWinRewardsCompleted += () => _log.Add("completed");
        _test.Events.OnBoardStable += phase => _log.Add("settle " + phase);
    }

    private static string Describe(IReward reward) => reward is CurrencyReward currency ? currency.Amount + " " + currency.CurrencyType : reward.ToString()!;

    private int Gold => _test.State.RewardsCollected[(int)RewardType.Gold];

    /// <summary>
    /// Stops after 2000 ticks even if the condition is not met, so a sequence that hangs ends in a
    /// failed assertion instead of an endless loop.
    /// </summary>
    private void TickUntil(Func<bool> done)
    {
        for (int i = 0; i < 2000 && !done(); i++)
        {
            _test.Board.Tick();
        }
    }

    [Fact]
    public void ARegularLevelWonWithoutMovesLeftPaysItsBaseRewardAndEndsWithoutSpecials()
    {
        _test.Load(0, "012", "120");
        _test.Tracker.Completed = true;

        TickUntil(() => _test.State.WinRewardsCompleted);

        // With 0 moves left there is nothing to turn into specials, yet the phases still run in
        // full; the log therefore has no explosion line.
        Assert.Equal(
            new[]
            {
                "celebration", "base 1 Scrap", "base 10 Gold", "settle JustWon", "settle WinRewardSpecialsSpawned",
                "completed", "settle WinRewardCascades",
            },
            _log);
        // The first two slots hold Scrap and then Gold.
        Assert.Equal(new[] { 1, 10 }, _test.State.RewardsCollected.Take(2));
    }

    [Theory]
    [InlineData(SwitcherLevelDifficulty.Hard, 50)]
    [InlineData(SwitcherLevelDifficulty.SuperHard, 100)]
    public void HarderLevelsPayMoreGold(SwitcherLevelDifficulty difficulty, int gold)
    {
        _test.Board.LevelData.SwitcherLevelDifficulty = difficulty;
        _test.Load(0, "012", "120");
        _test.Tracker.Completed = true;

        TickUntil(() => _test.State.WinRewardsCompleted);

        Assert.Equal(new[] { 1, gold }, _test.State.RewardsCollected.Take(2));
    }

    [Fact]
    public void ASpecialOnTheBoardAtTheStartPaysInFullOneMadeLaterPaysOneAndACombinationNothing()
    {
        // The bomb falls to the bottom row before the win sequence sets it off.
        _test.Load(0, "b....", ".....", ".....", ".....", ".....");
        _test.Tracker.Completed = true;
        // The second bomb is added only once this phase is reached, so it counts as made later and
        // pays 1, while the loaded one pays the full 3.
        TickUntil(() => _test.State.BoardStablePhase == BoardStablePhase.WinRewardSpecialsSpawned);
        _test.Board.CreateTile(new Point(4, 4), TileArchetypeType.Bomb, 1);
        // The combination is set off directly. It should pay nothing, which shows as no third
        // explosion line and no extra gold in the sum.
        _test.Board.GetSystem<ExplosionSystem>()!.CreateExplosion(
            ExplosionType.DoubleBombCombo, new Point(2, 2), Point.zero, null, null, -1, -1, false, Direction.Up, Point.zero);

        TickUntil(() => _test.State.WinRewardsCompleted);

        Assert.Equal(new[] { "explosion 3 Gold at 0,4", "explosion 1 Gold at 4,4" }, _log.Where(line => line.StartsWith("explosion", StringComparison.Ordinal)));
        // Base reward 10, the loaded bomb 3, the later bomb 1: 14 in all.
        Assert.Equal(10 + 3 + 1, Gold);
        Assert.Contains("completed", _log);
    }

    [Fact]
    public void SkipModeFinishesTheWholeWinSequenceInOneCall()
    {
        var test = new TestBoard(withStandardSystems: true, random: TestGame.Seeded(5), rewardConfig: new RewardConfig());
        test.Load(17, "012340123", "123401234", "234012340", "340123401", "401234012", "012340123", "123401234", "234012340", "340123401");
        test.Tracker.Completed = true;
        int completed = 0;
        test.Events.OnWinRewardsCompleted += () => completed++;
        // Ticks normally up to the win itself, at most 10 times, so the measurement below starts
        // at JustWon.
        for (int i = 0; i < 10 && test.State.BoardStablePhase != BoardStablePhase.JustWon; i++)
        {
            test.Board.Tick();
        }

        int start = test.State.Timestamp;
        // With this flag set, the single Tick call below has to run the rest of the sequence.
        test.Board.TickUntilWinRewardsCompleted = true;
        test.Board.Tick();

        Assert.True(test.State.WinRewardsCompleted);
        Assert.Equal(1, completed);
        Assert.Equal(BoardStablePhase.WinRewardCascades, test.State.BoardStablePhase);
        Assert.Equal(0, test.State.MovesLeft);
        // No special that goes off on a click may be left on the board.
        Assert.DoesNotContain(test.State.TilesMatchablesLayer, tile => tile is { Props.ClickToDestroy: true });
        Assert.True(test.State.RewardsCollected[(int)RewardType.Gold] > 10);
        // The skipped ticks still pass on the board's clock: a wait of 120 plus 4 for each of 17
        // moves makes at least 188. Staying under MAX_SKIP_TICKS shows that the sequence ended
        // within the limit.
        Assert.InRange(test.State.Timestamp - start, 120 + 17 * 4, Board.MAX_SKIP_TICKS - 1);
    }
}
