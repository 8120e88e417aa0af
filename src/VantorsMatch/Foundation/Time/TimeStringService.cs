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

    // The units' texts of the locale they were read for: a countdown formats every second, and reading and parsing
    // the tables' texts each time made several strings a second.
    private readonly CompositeFormat?[] _unitFormats = new CompositeFormat?[UnitKeys.Length];
    private readonly string[] _unitTexts = new string[UnitKeys.Length];
    // Where a unit's plain "{0}" stands, or -1: such a text is written as its two ends around the number, since the
    // composite format's generic writing boxes the number until the runtime has compiled it fully, some thirty
    // seconds of countdown in.
    private readonly int[] _numberAt = new int[UnitKeys.Length];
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
        var culture = _localizationService.SelectedLocale;
        LoadUnits(culture);
        written = 0;
        if (span.TotalSeconds <= 0)
        {
            return Append(SECONDS, span.Seconds, culture, destination, ref written);
        }
        if (span.Days >= 1)
        {
            return AppendUnits(DAYS, span.Days, HOURS, span.Hours, twoValues, culture, destination, ref written);
        }
        if (span.Hours >= 1)
        {
            return AppendUnits(HOURS, span.Hours, MINUTES, span.Minutes, twoValues, culture, destination, ref written);
        }
        if (span.Minutes >= 1)
        {
            return AppendUnits(MINUTES, span.Minutes, SECONDS, span.Seconds, twoValues, culture, destination, ref written);
        }
        if (span.Seconds > 0)
        {
            return Append(SECONDS, span.Seconds, culture, destination, ref written);
        }
        return AppendUnits(HOURS, span.Hours, MINUTES, span.Minutes, true, culture, destination, ref written)
            && AppendSeparator(destination, ref written) && Append(SECONDS, span.Seconds, culture, destination, ref written);
    }

    /// <summary>
    /// <see cref="GetTimeAsLocalizedStringEventFormat"/>'s text in <paramref name="buffer"/> when it fits there (a
    /// countdown's text each second then makes no string), else in a new string.
    /// </summary>
    public ReadOnlySpan<char> FormatEventTime(TimeSpan span, bool twoValues, Span<char> buffer) =>
        TryFormatEventTime(span, twoValues, buffer, out var written) ? buffer[..written] : GetTimeAsLocalizedStringEventFormat(span, twoValues);

    /// <summary><see cref="GetTimeAsStringLivesFormat"/>'s text in <paramref name="buffer"/> when it fits there.</summary>
    public ReadOnlySpan<char> FormatLivesTime(long seconds, Span<char> buffer) => FormatEventTime(TimeSpan.FromSeconds(seconds), true, buffer);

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
            _numberAt[unit] = PlainArgument.IndexIn(text);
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
        if (_numberAt[unit] is var at and >= 0)
        {
            var text = _unitTexts[unit].AsSpan();
            if (!text[..at].TryCopyTo(rest) || !value.TryFormat(rest[at..], out var digits, default, culture)
                || !text[(at + PlainArgument.PLACEHOLDER.Length)..].TryCopyTo(rest[(at + digits)..]))
            {
                return false;
            }
            count = text.Length - PlainArgument.PLACEHOLDER.Length + digits;
        }
        else if (_unitFormats[unit] is { } format)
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

    // The unit, and with twoValues the next one after the separator.
    private bool AppendUnits(int unit, int value, int next, int nextValue, bool twoValues, CultureInfo culture, Span<char> destination, ref int written) =>
        Append(unit, value, culture, destination, ref written)
        && (!twoValues || AppendSeparator(destination, ref written) && Append(next, nextValue, culture, destination, ref written));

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
