namespace VantorsMatch.Economy.Ads;

/// <summary>The caps on rewarded ads: per game round and per UTC day.</summary>
public interface IAdAvailabilityService
{
    bool IsAdAvailable(long gameRoundId);

    /// <summary>Counts one ad watched in the game round.</summary>
    void RewardedAdUsed(long gameRoundId);
}
