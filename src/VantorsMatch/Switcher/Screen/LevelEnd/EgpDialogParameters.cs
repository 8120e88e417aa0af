using Switcher.Engine.Rewards;
using VantorsMatch.Economy.Objectives;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>What the extra-moves dialog offers: the next gold offer, the ad ladder, what was used of both, and the goals left.</summary>
public sealed class EgpDialogParameters
{
    /// <summary>The level's goals at its start; carried for the caller, not shown.</summary>
    public IReadOnlyList<SwitcherLevelObjective> StartingObjectives { get; init; } = [];

    public IReadOnlyList<SwitcherLevelObjective> ObjectivesLeft { get; init; } = [];

    public EgpReward EgpReward { get; init; }

    /// <summary>Offers bought with gold in this attempt.</summary>
    public int EgpUsed { get; init; }

    /// <summary>One entry per ad step; only their moves are shown.</summary>
    public IReadOnlyList<EgpReward> AdEgpRewards { get; init; } = [];

    public int AdEgpUsed { get; init; }
}
