namespace VantorsMatch.Economy.Ads;

/// <summary>What a rewarded ad is watched for; its name is part of the stored day and game-round keys.</summary>
public enum RewardedAdType
{
    LevelFailEgp = 0,
}
