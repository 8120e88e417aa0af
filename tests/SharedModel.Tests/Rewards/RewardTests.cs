/*
 * Checks the reward records in memory: merging, the kind each class fixes, value equality of
 * currency rewards, and the two helpers that turn a reward type into a reward or a currency.
 * Merges and Kinds supply rows of rewards with the expected outcome, and the theories below them
 * run the same assertions on each row. Set pieces stand apart, as they never merge in these rows
 * and report an amount of -1.
 */
using System.ComponentModel;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;

namespace SharedModel.Tests.Rewards;

public class RewardTests
{
    /// <summary>
    /// Each row holds the target, the other reward, whether they merge, and the target's amount
    /// afterwards. Hammer 3 with Hammer 2 gives true and 5, while Bomb 3 with Hammer 2 gives false
    /// and stays at 3. The first tournament row merges although its identifiers differ, but a
    /// different tournament type prevents it. Rewards are built anew on each call, which matters
    /// because TryMerge changes its target.
    /// </summary>
    public static TheoryData<IReward, IReward, bool, int> Merges() => new()
    {
        { new BoosterReward(BoosterType.Hammer, 3), new BoosterReward(BoosterType.Hammer, 2), true, 5 },
        { new BoosterReward(BoosterType.Bomb, 3), new BoosterReward(BoosterType.Hammer, 2), false, 3 },
        { new BoosterReward(BoosterType.Hammer, 3), new TimeLimitedBoosterReward(BoosterType.Hammer, 2), false, 3 },
        { new TimedUnlimitedLifeReward(30), new TimedUnlimitedLifeReward(60), true, 90 },
        { new TimedUnlimitedLifeReward(30), new BoosterReward(BoosterType.Hammer, 2), false, 30 },
        { new CurrencyReward(CurrencyType.Gold, 5), new CurrencyReward(CurrencyType.Gold, 7), true, 12 },
        { new CurrencyReward(CurrencyType.Gold, 5), new CurrencyReward(CurrencyType.Scrap, 7), false, 5 },
        { new TimeLimitedBoosterReward(BoosterType.Bomb, 10), new TimeLimitedBoosterReward(BoosterType.Bomb, 5), true, 15 },
        { new TimeLimitedBoosterReward(BoosterType.Bomb, 10), new TimeLimitedBoosterReward(BoosterType.Shuffle, 5), false, 10 },
        { new SetPieceReward(Samples.SetPiece()), new SetPieceReward(Samples.SetPiece()), false, -1 },
        {
            new TournamentReward(TournamentRewardType.EndOfContent, 1, Guid.NewGuid(), Guid.NewGuid()),
            new TournamentReward(TournamentRewardType.EndOfContent, 2, Guid.NewGuid(), Guid.NewGuid()),
            true,
            3
        },
        { new TournamentReward(TournamentRewardType.EndOfContent, 1), new TournamentReward(TournamentRewardType.None, 2), false, 1 },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void MergesOnlyWithItsOwnKind(IReward into, IReward other, bool merged, int amount)
    {
        // Read before the merge, to show afterwards that the other reward keeps its amount whether
        // or not it was merged.
        var otherAmount = other.GetAmount();

        Assert.Equal(merged, into.TryMerge(other));
        Assert.Equal(amount, into.GetAmount());
        Assert.Equal(otherAmount, other.GetAmount());
    }

    /// <summary>
    /// Each row gives a reward, its kind, whether it is time limited, and its amount.
    /// CurrencyReward appears twice because its kind follows from the currency.
    /// </summary>
    public static TheoryData<IReward, RewardType, bool, int> Kinds() => new()
    {
        { new BoosterReward(BoosterType.Hammer, 2), RewardType.Booster, false, 2 },
        { new CurrencyReward(CurrencyType.Scrap, 4), RewardType.Scrap, false, 4 },
        { new CurrencyReward(CurrencyType.Gold, 6), RewardType.Gold, false, 6 },
        { new SetPieceReward(Samples.SetPiece()), RewardType.SetPiece, false, -1 },
        { new TimedUnlimitedLifeReward(30), RewardType.TimeUnlimitedLife, true, 30 },
        { new TimeLimitedBoosterReward(BoosterType.Bomb, 15), RewardType.TimeLimitedBooster, true, 15 },
        { new TournamentReward(TournamentRewardType.EndOfContent, 8), RewardType.Tournament, false, 8 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachRecordFixesItsKindAndNamesItsClass(IReward reward, RewardType type, bool timeLimited, int amount)
    {
        Assert.Equal(type, reward.RewardType);
        Assert.Equal(timeLimited, reward.IsTimeLimited);
        Assert.Equal(amount, reward.GetAmount());
        // The stored name equals the class name, so renaming a reward class also changes what is
        // written to and expected from saved text.
        Assert.Equal(reward.GetType().Name, reward.SerializedTypeName);
    }

    [Fact]
    public void CurrencyRewardNeedsScrapOrGold()
    {
        // The kind is derived from the currency, and None has no matching reward type, so
        // construction itself fails.
        var error = Assert.Throws<InvalidEnumArgumentException>(() => new CurrencyReward(CurrencyType.None, 5));

        Assert.Equal("Reward type for currency type None is not defined.", error.Message);
    }

    [Fact]
    public void CurrencyRewardsCompareByValue()
    {
        var gold = new CurrencyReward(CurrencyType.Gold, 5);

        Assert.Equal(new CurrencyReward(CurrencyType.Gold, 5), gold);
        // Equal rewards must share a hash code, or hash-based collections would treat them as
        // different.
        Assert.Equal(new CurrencyReward(CurrencyType.Gold, 5).GetHashCode(), gold.GetHashCode());
        Assert.NotEqual(new CurrencyReward(CurrencyType.Gold, 6), gold);
        Assert.NotEqual(new CurrencyReward(CurrencyType.Scrap, 5), gold);
        Assert.False(gold.Equals(null));
    }

    [Fact]
    public void TournamentRewardWithoutIdentifiersHasEmptyOnes()
    {
        var reward = new TournamentReward(TournamentRewardType.EndOfContent, 1);

        Assert.Equal(Guid.Empty, reward.TournamentId);
        Assert.Equal(Guid.Empty, reward.LeaderboardId);
    }

    /// <summary>
    /// Scrap and Gold lead to the same class and are told apart by RewardType. The amount 40 must
    /// arrive unchanged in all three cases.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Scrap, typeof(CurrencyReward), RewardType.Scrap)]
    [InlineData(RewardType.Gold, typeof(CurrencyReward), RewardType.Gold)]
    [InlineData(RewardType.Tournament, typeof(TournamentReward), RewardType.Tournament)]
    public void BoardRewardsAreCurrenciesOrTheEndOfContentPrize(RewardType requested, Type expectedClass, RewardType expectedType)
    {
        var reward = SwitcherRewardFactory.CreateSwitcherReward(requested, 40);

        Assert.IsType(expectedClass, reward);
        Assert.Equal(expectedType, reward.RewardType);
        Assert.Equal(40, reward.GetAmount());
        // Applies to the tournament row alone: the factory takes no tournament details, so the
        // type is fixed as EndOfContent and the identifier stays empty.
        if (reward is TournamentReward tournament)
        {
            Assert.Equal(TournamentRewardType.EndOfContent, tournament.TournamentRewardType);
            Assert.Equal(Guid.Empty, tournament.TournamentId);
        }
    }

    [Theory]
    [InlineData(RewardType.Booster)]
    [InlineData(RewardType.SetPiece)]
    [InlineData(RewardType.TimeLimitedBooster)]
    [InlineData(RewardType.TimeUnlimitedLife)]
    public void OtherBoardRewardsAreRefused(RewardType requested)
    {
        var error = Assert.Throws<ArgumentException>(() => SwitcherRewardFactory.CreateSwitcherReward(requested, 1));

        Assert.StartsWith("Unknown switcher reward", error.Message);
        // This is the name of the factory's parameter, so renaming that parameter breaks the test.
        Assert.Equal("type", error.ParamName);
    }

    /// <summary>
    /// Reward types that are not a currency map to None and do not throw, so callers have to check
    /// for it. Passing that None on to CurrencyReward would be refused by its constructor.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Scrap, CurrencyType.Scrap)]
    [InlineData(RewardType.Gold, CurrencyType.Gold)]
    [InlineData(RewardType.Booster, CurrencyType.None)]
    [InlineData(RewardType.Tournament, CurrencyType.None)]
    public void RewardTypesMapToCurrencies(RewardType rewardType, CurrencyType expected)
    {
        Assert.Equal(expected, RewardToCurrencyConverter.GetCurrencyType(rewardType));
    }
}
