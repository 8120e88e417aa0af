/*
 * Checks how durations become short localized texts, using the real localization tables from the
 * Content folder beside the test binaries. Each duration row goes through both the string method
 * and the buffer method, which must agree.
 */
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.Tests.Foundation.Time;

public sealed class TimeStringServiceTests
{
    private readonly TimeStringService _service;

    public TimeStringServiceTests()
    {
        var loggers = new RecordingLoggerFactory();
        var tables = new LocalizationTables(Path.Combine(AppContext.BaseDirectory, "Content", LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(loggers), loggers);
        _service = new TimeStringService(new LocalizationService(tables, loggers));
    }

    /// <summary>
    /// With two values the next smaller unit follows the largest, so 2h 30m 9s loses its seconds;
    /// with one value only the largest stays. The last row is minus 90 seconds and shows as 0s.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 3, 0, true, "1d  5h")]
    [InlineData(1, 5, 3, 0, false, "1d")]
    [InlineData(0, 2, 30, 9, true, "2h  30m")]
    [InlineData(0, 0, 3, 7, true, "3m  7s")]
    [InlineData(0, 0, 3, 7, false, "3m")]
    [InlineData(0, 0, 0, 45, true, "45s")]
    [InlineData(0, 0, 0, 0, true, "0s")]
    [InlineData(0, 0, -1, -30, true, "0s")]
    public void DurationsShowTheirLargestUnits(int days, int hours, int minutes, int seconds, bool twoValues, string expected)
    {
        var span = new TimeSpan(days, hours, minutes, seconds);
        Assert.Equal(expected, _service.GetTimeAsLocalizedStringEventFormat(span, twoValues));
        var buffer = new char[TimeStringService.BUFFER_LENGTH];
        Assert.True(_service.TryFormatEventTime(span, twoValues, buffer, out var written));
        Assert.Equal(expected, new string(buffer, 0, written));
        // A buffer one character too short must make the method return false instead of writing a
        // cut text.
        Assert.False(_service.TryFormatEventTime(span, twoValues, buffer.AsSpan(0, expected.Length - 1), out _));
    }

    /// <summary>
    /// 400 ms is neither zero nor a whole second, and it gives all three units even though one
    /// value is asked for; an exact zero gives "0s".
    /// </summary>
    [Fact]
    public void LessThanASecondShowsHoursMinutesAndSeconds() =>
        Assert.Equal("0h  0m  0s", _service.GetTimeAsLocalizedStringEventFormat(TimeSpan.FromMilliseconds(400), false));

    /// <summary>
    /// 3725 seconds are 1 h, 2 min and 5 s, and the 5 s are dropped.
    /// </summary>
    [Fact]
    public void TheLivesTimerShowsTwoUnits() => Assert.Equal("1h  2m", _service.GetTimeAsStringLivesFormat(3725));
}
