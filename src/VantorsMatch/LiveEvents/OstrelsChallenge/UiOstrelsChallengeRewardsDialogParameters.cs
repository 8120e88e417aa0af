using SharedModel.Rewards;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>The stage won (1 to 3) and its rewards.</summary>
public sealed record UiOstrelsChallengeRewardsDialogParameters(int StageNumber, IReadOnlyList<IReward> Rewards);
