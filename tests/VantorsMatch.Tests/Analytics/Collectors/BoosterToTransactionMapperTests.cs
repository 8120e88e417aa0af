/*
 * Pins the gold transaction id that BoosterToTransactionMapper gives for each booster listed, and
 * the exception it throws for the two BoosterType values that name no booster.
 */
using SharedModel.Switcher;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Tests.Analytics.Collectors;

public class BoosterToTransactionMapperTests
{
    [Theory]
    [InlineData(BoosterType.VerticalBlast, GoldTransactionId.ToolVerticalBlast)]
    [InlineData(BoosterType.HorizontalBlast, GoldTransactionId.ToolHorizontalBlast)]
    [InlineData(BoosterType.Shuffle, GoldTransactionId.ToolShuffle)]
    [InlineData(BoosterType.Hammer, GoldTransactionId.ToolHammer)]
    [InlineData(BoosterType.LineBlast, GoldTransactionId.PreGameLineblast)]
    [InlineData(BoosterType.Bomb, GoldTransactionId.PreGameBomb)]
    [InlineData(BoosterType.Vantors, GoldTransactionId.PreGameVantors)]
    public void EachBoosterSoldForGoldHasItsSource(BoosterType booster, GoldTransactionId source)
    {
        Assert.Equal(source, BoosterToTransactionMapper.GetTransactionId(booster));
    }

    /// <summary>
    /// None and MaxTypes are members of the enum but not boosters, so they must throw instead of
    /// falling back to some transaction id.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.None)]
    [InlineData(BoosterType.MaxTypes)]
    public void AValueThatIsNoBoosterIsRefusedNamingTheParameter(BoosterType booster)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => BoosterToTransactionMapper.GetTransactionId(booster));

        // The name is a literal, so renaming the mapper's parameter means changing this text too.
        Assert.Equal("boosterType", error.ParamName);
        Assert.Equal(booster, error.ActualValue);
    }
}
