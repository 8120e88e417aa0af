using SharedModel.Rewards;

namespace VantorsMatch.Storage.Synced.OstrelsChallenge;

/// <summary>The bundle drawn for one stage of a run, kept as the player's reward records so that it survives a restart.</summary>
public sealed record OstrelsChallengeStageRewards(OstrelsChallengeRewardsType RewardType, List<IReward> Rewards);
