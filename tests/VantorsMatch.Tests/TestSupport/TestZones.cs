namespace VantorsMatch.Tests.TestSupport;

/// <summary>Time zones built by the tests, so that no test depends on the machine's zone database.</summary>
internal static class TestZones
{
    /// <summary>
    /// One hour ahead of UTC, two in summer: clocks jump from 02:00 to 03:00 on the last Sunday of March and fall back
    /// from 03:00 to 02:00 on the last Sunday of October (31 March and 27 October in 2024).
    /// </summary>
    public static TimeZoneInfo Summer { get; } = CreateSummer();

    public static TheoryData<string> Names => new() { "UTC", "Summer" };

    public static TimeZoneInfo Named(string name) => name == "UTC" ? TimeZoneInfo.Utc : Summer;

    private static TimeZoneInfo CreateSummer()
    {
        var start = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday);
        var end = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), start, end);
        return TimeZoneInfo.CreateCustomTimeZone("Test/Summer", TimeSpan.FromHours(1), "Test summer", "Test", "Test summer", [rule]);
    }
}
