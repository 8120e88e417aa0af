namespace VantorsMatch.Storage.Synced.OstrelsChallenge;

/// <summary>The stage of an Ostrel's Challenge run a bundle can reward.</summary>
public enum OstrelsChallengeRewardsType
{
    Stage1 = 0,
    Stage2 = 1,
    Stage3 = 2,
}
