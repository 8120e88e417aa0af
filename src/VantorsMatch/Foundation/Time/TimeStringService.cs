using System.Globalization;
using System.Text;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Foundation.Time;

/// <summary>Durations for the screens in the short localised units ("2d  5h").</summary>
public sealed class TimeStringService
{
    public const string SEPARATOR = "  ";

    /// <summary>Enough characters for any duration in the shipped units; a longer text still formats, on the heap.</summary>
    public const int BUFFER_LENGTH = 64;

    private const int DAYS = 0;
    private const int HOURS = 1;
    private const int MINUTES = 2;
    private const int SECONDS = 3;

    private static readonly LocalizedStringType[] UnitKeys =
        [LocalizedStringType.Days_short, LocalizedStringType.Hours_short, LocalizedStringType.Minutes_short, LocalizedStringType.Seconds_short];

    private readonly ILocalizationService _localizationService;

    // The units' texts of the culture they were read for: a countdown formats every second, and reading and parsing
    // the tables' texts each time made several strings a second.
    private readonly CompositeFormat?[] _unitFormats = new CompositeFormat?[UnitKeys.Length];
    private readonly string[] _unitTexts = new string[UnitKeys.Length];
    private CultureInfo? _unitsCulture;

    public TimeStringService(ILocalizationService localizationService)
    {
        this._localizationService = localizationService;
    }

    /// <summary>The largest unit of the span, and with <paramref name="twoValues"/> the next one after it.</summary>
    public string GetTimeAsLocalizedStringEventFormat(TimeSpan span, bool twoValues)
    {
        Span<char> buffer = stackalloc char[BUFFER_LENGTH];
        if (TryFormatEventTime(span, twoValues, buffer, out var written))
        {
            return new string(buffer[..written]);
        }
        for (var length = BUFFER_LENGTH * 4; ; length *= 4)
        {
            var heap = new char[length];
            if (TryFormatEventTime(span, twoValues, heap, out written))
            {
                return new string(heap, 0, written);
            }
        }
    }

    /// <summary>The lives timer: the two largest units of that many seconds.</summary>
    public string GetTimeAsStringLivesFormat(long seconds) =>
        GetTimeAsLocalizedStringEventFormat(TimeSpan.FromSeconds(seconds), true);

    /// <summary>
    /// <see cref="GetTimeAsLocalizedStringEventFormat"/>'s text written into <paramref name="destination"/> without
    /// making a string; false when it does not fit.
    /// </summary>
    public bool TryFormatEventTime(TimeSpan span, bool twoValues, Span<char> destination, out int written)
    {
        if (span.TotalSeconds <= 0)
        {
            span = new TimeSpan(span.Days, span.Hours, span.Minutes, 0);
        }
        var culture = CultureInfo.CurrentUICulture;
        LoadUnits(culture);
        written = 0;
        if (span.TotalSeconds <= 0)
        {
            return Append(SECONDS, span.Seconds, culture, destination, ref written);
        }
        if (span.Days >= 1)
        {
            return Append(DAYS, span.Days, culture, destination, ref written)
                && (!twoValues || AppendSeparator(destination, ref written) && Append(HOURS, span.Hours, culture, destination, ref written));
        }
        if (span.Hours >= 1)
        {
            return Append(HOURS, span.Hours, culture, destination, ref written)
                && (!twoValues || AppendSeparator(destination, ref written) && Append(MINUTES, span.Minutes, culture, destination, ref written));
        }
        if (span.Minutes >= 1)
        {
            return Append(MINUTES, span.Minutes, culture, destination, ref written)
                && (!twoValues || AppendSeparator(destination, ref written) && Append(SECONDS, span.Seconds, culture, destination, ref written));
        }
        if (span.Seconds > 0)
        {
            return Append(SECONDS, span.Seconds, culture, destination, ref written);
        }
        return Append(HOURS, span.Hours, culture, destination, ref written)
            && AppendSeparator(destination, ref written) && Append(MINUTES, span.Minutes, culture, destination, ref written)
            && AppendSeparator(destination, ref written) && Append(SECONDS, span.Seconds, culture, destination, ref written);
    }

    /// <summary><see cref="GetTimeAsStringLivesFormat"/>'s text written into <paramref name="destination"/>.</summary>
    public bool TryFormatLivesTime(long seconds, Span<char> destination, out int written) =>
        TryFormatEventTime(TimeSpan.FromSeconds(seconds), true, destination, out written);

    private void LoadUnits(CultureInfo culture)
    {
        if (ReferenceEquals(culture, _unitsCulture))
        {
            return;
        }
        for (var unit = 0; unit < UnitKeys.Length; unit++)
        {
            // Without arguments the service gives the entry's text as it stands (or its key when it has none).
            var text = _localizationService.GetString(LocalizationTableType.MetaStrings, UnitKeys[unit]);
            _unitTexts[unit] = text;
            _unitFormats[unit] = null;
            try
            {
                var format = CompositeFormat.Parse(text);
                if (format.MinimumArgumentCount <= 1)
                {
                    _unitFormats[unit] = format;
                }
            }
            catch (FormatException)
            {
            }
            if (_unitFormats[unit] == null)
            {
                // A text that does not take its number shows as it stands; the service reports it once.
                _localizationService.GetString(LocalizationTableType.MetaStrings, UnitKeys[unit], 0);
            }
        }
        _unitsCulture = culture;
    }

    private bool Append(int unit, int value, CultureInfo culture, Span<char> destination, ref int written)
    {
        var rest = destination[written..];
        int count;
        if (_unitFormats[unit] is { } format)
        {
            if (!rest.TryWrite(culture, format, out count, value))
            {
                return false;
            }
        }
        else
        {
            if (!_unitTexts[unit].AsSpan().TryCopyTo(rest))
            {
                return false;
            }
            count = _unitTexts[unit].Length;
        }
        written += count;
        return true;
    }

    private static bool AppendSeparator(Span<char> destination, ref int written)
    {
        if (!SEPARATOR.AsSpan().TryCopyTo(destination[written..]))
        {
            return false;
        }
        written += SEPARATOR.Length;
        return true;
    }
}
