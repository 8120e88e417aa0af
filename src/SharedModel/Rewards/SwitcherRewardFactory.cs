/*
 * Builds a scrap, gold or tournament reward from a type and an amount; any other type throws.
 * Tournament rewards made here are EndOfContent and carry empty identifiers.
 */
namespace SharedModel.Rewards;

/// <summary>Makes the rewards the board collects during a level.</summary>
public static class SwitcherRewardFactory
{
    public static IReward CreateSwitcherReward(RewardType type, int amount) => type switch
    {
        RewardType.Scrap => new CurrencyReward(CurrencyType.Scrap, amount),
        RewardType.Gold => new CurrencyReward(CurrencyType.Gold, amount),
        RewardType.Tournament => new TournamentReward(TournamentRewardType.EndOfContent, amount),
        _ => throw new ArgumentException("Unknown switcher reward", nameof(type)),
    };
}
