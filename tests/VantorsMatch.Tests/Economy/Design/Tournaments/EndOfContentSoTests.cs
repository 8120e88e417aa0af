/*
 * Checks the tournament design data: which reward a level or a placement earns, how a score is
 * kept per tournament id, and how a level record compares and prints. The reward tests read one
 * shared static tournament and leave it unchanged. The score and level tests build their own
 * objects, so the tests can run in any order.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Economy.Design.Tournaments;

namespace VantorsMatch.Tests.Economy.Design.Tournaments;

public sealed class EndOfContentSoTests
{
    /// <summary>
    /// Early joiners have prizes for placements 1 to 3 and late joiners for placement 1 only, so
    /// placement 2 tells the two lists apart: 500 for early, nothing for late.
    /// </summary>
    private static readonly EndOfContentSo Tournament = new()
    {
        EarlyJoinersRewardsList = [Placement(1, 1000), Placement(2, 500), Placement(3, 250)],
        LateJoinersRewardsList = [Placement(1, 600)],
        LevelRewardsList =
        [
            new EndOfContentLevelRewardData { LevelDifficulty = SwitcherLevelDifficulty.Regular, Reward = new EndOfContentReward { Amount = 10 } },
            new EndOfContentLevelRewardData { LevelDifficulty = SwitcherLevelDifficulty.Hard, Reward = new EndOfContentReward { Amount = 20 } },
        ],
    };

    private static EndOfContentRewardData Placement(int placement, int gold) =>
        new() { Placement = placement, Rewards = new RewardsData { Rewards = [new CurrencyRewardData(CurrencyType.Gold, gold)] } };

    [Fact]
    public void Level_rewards_go_by_difficulty_and_a_missing_one_pays_nothing()
    {
        Assert.Equal(20, Tournament.GetLevelReward(SwitcherLevelDifficulty.Hard).Amount);
        // SuperHard is not in the list. The lookup must still answer an object with amount 0
        // rather than null, because its fields are read straight away.
        var none = Tournament.GetLevelReward(SwitcherLevelDifficulty.SuperHard);
        Assert.Equal((VantorsMatch.Economy.Design.Tournaments.TournamentRewardType.EndOfContentCoins, 0), (none.RewardType, none.Amount));
    }

    [Theory]
    [InlineData(true, 2, 500)]
    [InlineData(false, 1, 600)]
    [InlineData(true, 4, null)]
    [InlineData(false, 2, null)]
    public void Placement_prizes_go_by_joining_time_and_placement(bool early, int placement, int? gold)
    {
        var prize = Tournament.GetReward(early, placement);
        // A placement without a prize answers null, which the null-conditional carries through to
        // match the null in the row.
        Assert.Equal(gold, prize?.Rewards.GetRewards()[0].GetAmount());
    }

    [Fact]
    public void Scores_add_up_from_their_start_and_remember_the_last_increment_until_it_is_taken()
    {
        var scores = new TournamentScoreData();
        var id = Guid.NewGuid();
        scores.InitializeTournament(id, 100);
        scores.AddTournamentScore(id, 20);
        // Initializing a known id again must not reset it: 100 + 20 stays 120 and the 5 is
        // ignored.
        scores.InitializeTournament(id, 5);

        Assert.Equal(120, scores.GetTournamentScore(id));
        // With false the last increment is only read; with true it is read and then cleared, so
        // the next call answers 0. The total stays at 120 throughout.
        Assert.Equal(20, scores.GetTournamentLastScoreUpdate(id, false));
        Assert.Equal(20, scores.GetTournamentLastScoreUpdate(id, true));
        Assert.Equal(0, scores.GetTournamentLastScoreUpdate(id, true));
        Assert.Equal(120, scores.GetTournamentScore(id));
        Assert.Throws<KeyNotFoundException>(() => scores.AddTournamentScore(Guid.NewGuid(), 1));
    }

    [Fact]
    public void A_level_record_compares_by_value_and_reads_as_its_fields()
    {
        var level = new EndOfContentLevelData("Level_57.json", SwitcherLevelDifficulty.Hard, true, 57);

        Assert.Equal(level, new EndOfContentLevelData(level));
        Assert.NotEqual(level, level with { LevelOrdinal = 58 });
        // The text lists the fields by name in alphabetical order, not in the constructor's order
        // of path, difficulty, tutorial, ordinal.
        Assert.Equal("EndOfContentLevelData { hasTutorial = True, levelDifficulty = Hard, levelOrdinal = 57, path = Level_57.json }", level.ToString());
    }
}
