/*
 * Turns the clock's UTC instant into whole Unix seconds, either for that moment or for the
 * midnight that began its UTC day.
 */
namespace VantorsMatch.Foundation.Time;

/// <summary>Unix seconds of a system clock.</summary>
internal static class UnixTime
{
    public static long Now(TimeProvider clock) => clock.GetUtcNow().ToUnixTimeSeconds();

    public static long StartOfToday(TimeProvider clock)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        return new DateTimeOffset(now.Year, now.Month, now.Day, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
    }
}
