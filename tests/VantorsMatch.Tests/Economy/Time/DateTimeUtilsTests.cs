/*
 * Checks the conversion between local clock time and epoch seconds in a zone with summer time. The
 * tests share one converter and go through it in both directions, with dates on either side of the
 * 2024 switches.
 */
using VantorsMatch.Economy.Time;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Time;

public sealed class DateTimeUtilsTests
{
    /// <summary>
    /// The expected values put this zone one hour ahead of UTC in winter and two in summer,
    /// switching on 31 March and 27 October 2024.
    /// </summary>
    private readonly DateTimeUtils _summer = new(TestZones.Summer);

    [Theory]
    // An ordinary winter and summer time.
    [InlineData("2024-01-10 12:00:00", "2024-01-10 11:00:00")]
    [InlineData("2024-07-10 12:00:00", "2024-07-10 10:00:00")]
    // The skipped hour lands as far after the jump as it lies after 02:00: 02:30 is 03:30 summer time.
    [InlineData("2024-03-31 02:30:00", "2024-03-31 01:30:00")]
    // The repeated hour is its first occurrence, still in summer time.
    [InlineData("2024-10-27 02:30:00", "2024-10-27 00:30:00")]
    public void A_local_time_converts_to_its_utc_moment_even_where_the_clock_jumps(string local, string utc)
    {
        var seconds = _summer.AsSecondsFromLocalDateTime(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));

        // DateTime equality compares ticks and ignores the kind, so the parsed time without a kind
        // can equal the UTC sum.
        Assert.Equal(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), DateTime.UnixEpoch.AddSeconds(seconds));
    }

    [Fact]
    public void Days_around_the_switches_last_23_and_25_hours_between_local_midnights()
    {
        var beforeSpring = _summer.AsSecondsFromLocalDateTime(new DateTime(2024, 3, 30, 12, 0, 0));
        var beforeAutumn = _summer.AsSecondsFromLocalDateTime(new DateTime(2024, 10, 26, 12, 0, 0));

        var springMidnight = _summer.NextLocalMidnight(beforeSpring);
        var autumnMidnight = _summer.NextLocalMidnight(beforeAutumn);

        Assert.Equal(new DateTime(2024, 3, 31), _summer.AsLocalDateTime(springMidnight));
        // A midnight passed in yields the following one, not itself. Here that is 30 March 23:00
        // to 31 March 22:00 UTC, 82800 seconds.
        Assert.Equal(23 * 3600, _summer.NextLocalMidnight(springMidnight) - springMidnight);
        Assert.Equal(25 * 3600, _summer.NextLocalMidnight(autumnMidnight) - autumnMidnight);
    }

    [Theory]
    [InlineData(59.9, 59)]
    [InlineData(-61.5, -61)]
    public void Seconds_of_a_span_are_cut_toward_zero(double seconds, long whole) =>
        Assert.Equal(whole, DateTimeUtils.AsSeconds(TimeSpan.FromSeconds(seconds)));
}
