namespace VantorsMatch.Foundation.Features;

/// <summary>The features that open up with the player's level, configuration and A/B cases.</summary>
public enum FeatureType
{
    BoosterHammer = 0,
    BoosterShuffle = 1,
    BoosterVertical = 2,
    BoosterHorizontal = 3,
    BoosterLineBlast = 4,
    BoosterBomb = 5,
    BoosterVantors = 6,
    Streak = 7,
    DailyMission = 8,
    MetaFlows = 9,
    EndOfContent = 10,
    Collections = 11,
    Narrative = 12,
    EgpAds = 13,
    HelpshiftSupport = 14,
    TimeLimitedOffers = 15,
    SkyTrials = 16,
    NotificationPermission = 17,
    SkyTrialsPlayerInfo = 18,
    OstrelsChallenge = 19,
    RateUs = 20,
}
