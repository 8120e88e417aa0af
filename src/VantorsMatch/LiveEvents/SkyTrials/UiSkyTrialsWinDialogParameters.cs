using SharedModel.Rewards;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>The players left at the goal, the player included, and the gold each of them wins.</summary>
public sealed record UiSkyTrialsWinDialogParameters(int WinnersCount, IReadOnlyList<IReward> Rewards);
