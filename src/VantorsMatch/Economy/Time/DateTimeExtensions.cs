namespace VantorsMatch.Economy.Time;

public static class DateTimeExtensions
{
    /// <summary>The same date at 00:00, of the same kind.</summary>
    public static DateTime StartOfDay(this DateTime dateTime) => dateTime.Date;
}
