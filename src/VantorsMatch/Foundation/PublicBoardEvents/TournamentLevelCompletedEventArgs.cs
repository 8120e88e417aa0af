using SharedModel.Rewards;

namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>A tournament prize on its way to the tournament service.</summary>
public readonly record struct TournamentLevelCompletedEventArgs(Guid TournamentId, Guid LeaderboardId, TournamentReward Reward);
