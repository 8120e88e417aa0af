using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.Economy.Design.Tournaments;

/// <summary>The rewards of a final placement, 1 being first place.</summary>
public interface ITournamentRewardData
{
    int Placement { get; }

    RewardsData Rewards { get; }
}
