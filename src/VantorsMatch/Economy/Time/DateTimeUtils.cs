namespace VantorsMatch.Economy.Time;

/// <summary>
/// Unix seconds and the wall clock of the player's time zone, which is registered once (the device's own in the game,
/// a fixed one in tests). Local times that the zone skips or repeats at a daylight-saving change convert too.
/// </summary>
public sealed class DateTimeUtils
{
    public const long SECONDS_IN_A_DAY = 86_400;

    private readonly TimeZoneInfo _zone;

    public DateTimeUtils(TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        _zone = zone;
    }

    public TimeZoneInfo Zone => _zone;

    /// <summary>Whole seconds of the span, the fraction cut off toward zero.</summary>
    public static long AsSeconds(TimeSpan span) => span.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The wall-clock date and time in the zone (of unspecified kind: it names no zone of its own).</summary>
    public DateTime AsLocalDateTime(long unixSeconds)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(unixSeconds), _zone);
        return DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
    }

    /// <summary>
    /// The Unix seconds of a wall-clock time in the zone. A time inside the hour that a change to summer time skips is
    /// read with the offset in force before the change, so it lands that far after the jump; a time that a change back
    /// repeats is its first occurrence.
    /// </summary>
    public long AsSecondsFromLocalDateTime(DateTime localDateTime)
    {
        var wall = DateTime.SpecifyKind(localDateTime, DateTimeKind.Unspecified);
        TimeSpan offset;
        if (_zone.IsAmbiguousTime(wall))
        {
            offset = TimeSpan.MinValue;
            foreach (var candidate in _zone.GetAmbiguousTimeOffsets(wall))
            {
                offset = candidate > offset ? candidate : offset;
            }
        }
        else
        {
            // For a skipped time this is the standard offset, the one before the jump forward.
            offset = _zone.GetUtcOffset(wall);
        }
        return new DateTimeOffset(wall, offset).ToUnixTimeSeconds();
    }

    /// <summary>The Unix seconds of the next local midnight after the moment.</summary>
    public long NextLocalMidnight(long unixSeconds) =>
        AsSecondsFromLocalDateTime(AsLocalDateTime(unixSeconds).StartOfDay().AddDays(1));
}
