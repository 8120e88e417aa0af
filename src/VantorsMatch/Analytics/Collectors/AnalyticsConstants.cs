namespace VantorsMatch.Analytics.Collectors;

/// <summary>The values of a level end's status.</summary>
public static class AnalyticsConstants
{
    public const string COMPLETE = "Complete";
    public const string FAIL = "Fail";
    public const string QUIT = "Quit";
}
