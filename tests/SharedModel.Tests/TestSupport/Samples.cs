/*
 * Builds ready-made reward and set piece values, so a test spells out just the members it checks.
 */
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Worlds;

namespace SharedModel.Tests.TestSupport;

/// <summary>Small records for tests that need a set piece or a world without caring about most of their members.</summary>
public static class Samples
{
    public static SetPiece SetPiece(CurrencyType currency = CurrencyType.Scrap, WorldPriceTier tier = WorldPriceTier.Tier3, params IReward[] rewards) =>
        new("bench-01", "Park bench", "models/bench", "icons/bench", new SetPiecePrice(currency, tier), WorldScoreTier.Tier4, SetPieceType.Building, rewards);

    /// <summary>
    /// Builds a new array on each call, and the tournament ids are random, so keep one result when
    /// comparing before and after. The set piece carries a reward itself, which covers nesting.
    /// </summary>
    public static IReward[] OneOfEachReward() =>
    [
        new BoosterReward(BoosterType.Hammer, 2),
        new CurrencyReward(CurrencyType.Gold, 15),
        new CurrencyReward(CurrencyType.Scrap, 300),
        new SetPieceReward(SetPiece(CurrencyType.Gold, WorldPriceTier.Tier14, new BoosterReward(BoosterType.Bomb, 1))),
        new TimedUnlimitedLifeReward(30),
        new TimeLimitedBoosterReward(BoosterType.Vantors, 45),
        new TournamentReward(TournamentRewardType.EndOfContent, 3, Guid.NewGuid(), Guid.NewGuid()),
    ];
}
