namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>The reward sets a run draws its three stage bundles from, one set per run.</summary>
public enum OstrelsChallengeRewardsSetType
{
    SetA = 0,
    SetB = 1,
    SetC = 2,
}
