namespace VantorsMatch.Ui.Framework.Queue;

/// <summary>The priorities of the hub's popups: a larger number runs earlier. Callers pass the integer value.</summary>
public enum QueuePriorityType
{
    Default = 0,
    OstrelsChallengeTutorial = 1,
    StageUnlockSequence = 2,
    BuildingReward = 3,
    BuildingNarrative = 4,
    RateUs = 5,
    SkyTrialsRetryLevelDialog = 10,
    AutoPreGamePopup = 30,
    TimeLimitedOffers = 50,
    TournamentRewardFly = 60,
    DailyMissionTutorial = 79,
    FirstTimeCollectionPopup = 80,
    DailyMissionsDialog = 81,
    UnlockedBoosterDialog = 89,
    CollectionsRewardAnimation = 90,
    CollectionsSliderAnimation = 91,
    AutoLoadNextWorld = 100,
    PostLevelSwitcherRewardAnimation = 110,
    SkyTrials = 120,
    OstrelsChallenge = 130,
}
