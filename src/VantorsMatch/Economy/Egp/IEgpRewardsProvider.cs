using Switcher.Engine.Rewards;

namespace VantorsMatch.Economy.Egp;

/// <summary>The extra-moves offers of a level: the ladder for gold with its dynamic tier, and the offers for an ad.</summary>
public interface IEgpRewardsProvider
{
    EgpRewards GetEgpRewards(int level);

    EgpRewards GetAdEgpRewards();
}
