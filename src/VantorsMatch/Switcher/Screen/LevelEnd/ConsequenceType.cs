namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The kind of a consequence panel; its number is what the analytics record lists as a step seen.</summary>
public enum ConsequenceType
{
    Default = 0,
    Streak = 1,
    Collections = 2,
    Missions = 3,
    Lives = 4,
    Quest = 5,
    OstrelsChallengeCollections = 6,
}
