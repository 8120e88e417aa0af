using VantorsMatch.Economy.Design.Tournaments;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>What the reward dialog shows: the gold, and the scrap or (for a tournament round) the tournament's reward.</summary>
public sealed record UiRewardDialogParameters
{
    public ITournamentReward? TournamentReward { get; init; }

    public int MemCubes { get; init; }

    public int Coins { get; init; }

    public required IUiRewardDialogListener UiRewardDialogListener { get; init; }

    /// <summary>The level won, for the next feature unlock.</summary>
    public int LevelOrdinal { get; init; }
}
