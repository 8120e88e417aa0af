namespace VantorsMatch.Analytics.Events;

/// <summary>How the Ostrel's Challenge and Ziv Eredor records carry their times.</summary>
public static class LiveEventTimes
{
    /// <summary>
    /// The seconds taken as a 32-bit value and divided by 60 toward zero: 119 s give 1, -59 s give 0 and -61 s give
    /// -1, so a time already past reports 0 or less.
    /// </summary>
    public static int MinutesLeft(long seconds) => unchecked((int)seconds) / 60;

    /// <summary>The low 32 bits of a Unix time, as "challenge_start_timestamp" carries it.</summary>
    public static int ChallengeTimestamp(long unixSeconds) => unchecked((int)unixSeconds);
}
