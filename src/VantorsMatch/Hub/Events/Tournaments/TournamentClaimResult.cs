using SharedModel.Rewards;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>How the tournament dialog closed: whether rewards were claimed, and which.</summary>
public sealed record TournamentClaimResult(bool Claimed, IReadOnlyList<IReward> Rewards);
