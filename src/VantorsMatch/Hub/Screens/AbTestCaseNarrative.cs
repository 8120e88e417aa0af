namespace VantorsMatch.Hub.Screens;

/// <summary>The A/B case a conversation was written for; kept with the data, read by no flow.</summary>
public enum AbTestCaseNarrative
{
    NoNarrative = 0,
    StageUpgradesOnly = 1,
    StageAndSomeBuildings = 2,
    StageAndAllBuildings = 3,
}
