using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Foundation.Time;

/// <summary>Durations for the screens in the short localised units ("2d  5h").</summary>
public sealed class TimeStringService
{
    public const string SEPARATOR = "  ";

    private readonly ILocalizationService _localizationService;

    public TimeStringService(ILocalizationService localizationService)
    {
        this._localizationService = localizationService;
    }

    /// <summary>The largest unit of the span, and with <paramref name="twoValues"/> the next one after it.</summary>
    public string GetTimeAsLocalizedStringEventFormat(TimeSpan span, bool twoValues)
    {
        if (span.TotalSeconds <= 0)
        {
            span = new TimeSpan(span.Days, span.Hours, span.Minutes, 0);
        }
        var days = Unit(LocalizedStringType.Days_short, span.Days);
        var hours = Unit(LocalizedStringType.Hours_short, span.Hours);
        var minutes = Unit(LocalizedStringType.Minutes_short, span.Minutes);
        var seconds = Unit(LocalizedStringType.Seconds_short, span.Seconds);
        return GetTimeStringEventFormat(span, twoValues, days, hours, minutes, seconds);
    }

    /// <summary>The lives timer: the two largest units of that many seconds.</summary>
    public string GetTimeAsStringLivesFormat(long seconds) =>
        GetTimeAsLocalizedStringEventFormat(TimeSpan.FromSeconds(seconds), true);

    private static string GetTimeStringEventFormat(TimeSpan span, bool twoValues, string days, string hours, string minutes, string seconds)
    {
        if (span.TotalSeconds <= 0)
        {
            return seconds;
        }
        if (span.Days >= 1)
        {
            return twoValues ? days + SEPARATOR + hours : days;
        }
        if (span.Hours >= 1)
        {
            return twoValues ? hours + SEPARATOR + minutes : hours;
        }
        if (span.Minutes >= 1)
        {
            return twoValues ? minutes + SEPARATOR + seconds : minutes;
        }
        if (span.Seconds > 0)
        {
            return seconds;
        }
        return hours + SEPARATOR + minutes + SEPARATOR + seconds;
    }

    private string Unit(LocalizedStringType key, int value) =>
        _localizationService.GetString(LocalizationTableType.MetaStrings, key, value);
}
