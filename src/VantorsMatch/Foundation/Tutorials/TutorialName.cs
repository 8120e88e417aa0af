namespace VantorsMatch.Foundation.Tutorials;

/// <summary>The scripted tutorials of the meta game; the member names are the keys of the saved record.</summary>
public enum TutorialName
{
    MetaPlayButtonClick = 0,
    PreGameFirstTimePlayButtonClick = 1,
    EnterWorldPlaceBuilding = 2,
    DailyMissions = 3,
    PreGameBooster = 4,
    StreakTutorial = 5,
    EnterWorldNarrative = 6,
    EnterWorldPlaceBuildingVariant = 7,
    SkyTrials = 8,
    OstrelsChallenge = 9,
}
