using System.Globalization;
using SharedModel.Logging;
using SharedModel.Worlds;

namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>
/// Looks an entry up in the current UI culture's locale, then in its parent locales (en-US, then en), then in the
/// tables' fallback locale. An entry found nowhere shows its key, with one warning per entry.
/// </summary>
public sealed class LocalizationService : ILocalizationService
{
    private readonly LocalizationTables _tables;
    private readonly ILogger _logger;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<string> _localeChain = new();

    public LocalizationService(LocalizationTables tables, ILoggerFactory loggerFactory)
    {
        this._tables = tables;
        _logger = loggerFactory.Create(this);
    }

    public string GetString(LocalizationTableType table, LocalizedStringType key, params object[] arguments) =>
        GetString(EnumNames<LocalizationTableType>.Of(table), EnumNames<LocalizedStringType>.Of(key), arguments);

    public string GetString(LocalizationTableType table, string key, params object[] arguments) =>
        GetString(EnumNames<LocalizationTableType>.Of(table), key, arguments);

    public string GetString(string table, string key, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(key);
        var culture = CultureInfo.CurrentUICulture;
        foreach (var locale in LocaleChain(culture))
        {
            if (_tables.TryGetText(locale, table, key, out var text))
            {
                return Format(text, table, key, arguments, culture);
            }
        }
        ReportMissing(table, key);
        return key;
    }

    public string GetString(ILocalizedStringData data, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(data);
        var culture = CultureInfo.CurrentUICulture;
        var id = data.KeyId.ToString(CultureInfo.InvariantCulture);
        foreach (var locale in LocaleChain(culture))
        {
            if (_tables.TryGetText(locale, data.CollectionTableName, data.KeyId, out var text))
            {
                return Format(text, data.CollectionTableName, id, arguments, culture);
            }
        }
        ReportMissing(data.CollectionTableName, id);
        return id;
    }

    private List<string> LocaleChain(CultureInfo culture)
    {
        _localeChain.Clear();
        for (var current = culture; !string.IsNullOrEmpty(current.Name); current = current.Parent)
        {
            _localeChain.Add(current.Name);
        }
        var fallback = _tables.FallbackLocale;
        if (!_localeChain.Contains(fallback, StringComparer.OrdinalIgnoreCase))
        {
            _localeChain.Add(fallback);
        }
        return _localeChain;
    }

    private string Format(string text, string table, string key, object[] arguments, CultureInfo culture)
    {
        if (arguments.Length == 0)
        {
            return text;
        }
        try
        {
            return string.Format(culture, text, arguments);
        }
        catch (FormatException exception)
        {
            // A broken text in the tables shows as it stands rather than breaking the screen that asked for it.
            if (_reported.Add("format:" + table + "/" + key))
            {
                _logger.Error("The text of \"" + key + "\" in the table \"" + table + "\" does not take its arguments: " + exception.Message);
            }
            return text;
        }
    }

    private void ReportMissing(string table, string key)
    {
        if (_reported.Add(table + "/" + key))
        {
            _logger.Warn("No text for \"" + key + "\" in the table \"" + table + "\"; the key is shown.");
        }
    }

    // An enum's name without boxing it: countdowns ask for their texts every second.
    private static class EnumNames<T>
        where T : struct, Enum
    {
        private static readonly Dictionary<T, string> Names = Enum.GetValues<T>().DistinctBy(value => value).ToDictionary(value => value, value => value.ToString());

        public static string Of(T value) => Names.TryGetValue(value, out var name) ? name : value.ToString();
    }
}
