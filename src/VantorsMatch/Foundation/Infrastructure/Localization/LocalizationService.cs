using System.Globalization;
using SharedModel.Logging;
using SharedModel.Worlds;

namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>
/// Looks an entry up in the selected locale, then in its parent locales (de-AT, then de), then in the tables'
/// fallback locale. An entry found nowhere shows its key, with one warning per entry. Until a locale is selected the
/// texts are the fallback locale's.
/// </summary>
public sealed class LocalizationService : ILocalizationService
{
    private readonly LocalizationTables _tables;
    private readonly ILogger _logger;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<string> _localeChain = new();
    private readonly HashSet<ILocaleListener> _listeners = new();
    private readonly List<ILocaleListener> _notifying = new();
    private CultureInfo _selected;

    public LocalizationService(LocalizationTables tables, ILoggerFactory loggerFactory)
    {
        this._tables = tables;
        _logger = loggerFactory.Create(this);
        _selected = CultureOf(tables.FallbackLocale) ?? CultureInfo.InvariantCulture;
        BuildLocaleChain();
    }

    public event Action? SelectedLocaleChanged;

    public CultureInfo SelectedLocale => _selected;

    public IReadOnlyCollection<string> AvailableLocales => _tables.AvailableLocales;

    public void SelectLocale(CultureInfo locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        if (string.Equals(locale.Name, _selected.Name, StringComparison.OrdinalIgnoreCase))
        {
            return;
        }
        _selected = locale;
        BuildLocaleChain();
        _logger.Info("Texts are now in the locale \"" + locale.Name + "\".");
        // A listener may leave, or make others join, while it is told.
        _notifying.Clear();
        _notifying.AddRange(_listeners);
        foreach (var listener in _notifying)
        {
            if (_listeners.Contains(listener))
            {
                listener.OnSelectedLocaleChanged();
            }
        }
        _notifying.Clear();
        SelectedLocaleChanged?.Invoke();
    }

    public void AddLocaleListener(ILocaleListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveLocaleListener(ILocaleListener listener) => _listeners.Remove(listener);

    public string GetString(LocalizationTableType table, LocalizedStringType key, params object[] arguments) =>
        GetString(EnumNames<LocalizationTableType>.Of(table), EnumNames<LocalizedStringType>.Of(key), arguments);

    public string GetString(LocalizationTableType table, string key, params object[] arguments) =>
        GetString(EnumNames<LocalizationTableType>.Of(table), key, arguments);

    public string GetString(string table, string key, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(key);
        foreach (var locale in _localeChain)
        {
            if (_tables.TryGetText(locale, table, key, out var text))
            {
                return Format(text, table, key, arguments);
            }
        }
        ReportMissing(table, key);
        return key;
    }

    public string GetString(ILocalizedStringData data, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(data);
        var id = data.KeyId.ToString(CultureInfo.InvariantCulture);
        foreach (var locale in _localeChain)
        {
            if (_tables.TryGetText(locale, data.CollectionTableName, data.KeyId, out var text))
            {
                return Format(text, data.CollectionTableName, id, arguments);
            }
        }
        ReportMissing(data.CollectionTableName, id);
        return id;
    }

    private void BuildLocaleChain()
    {
        _localeChain.Clear();
        for (var current = _selected; !string.IsNullOrEmpty(current.Name); current = current.Parent)
        {
            _localeChain.Add(current.Name);
        }
        var fallback = _tables.FallbackLocale;
        if (!_localeChain.Contains(fallback, StringComparer.OrdinalIgnoreCase))
        {
            _localeChain.Add(fallback);
        }
    }

    private string Format(string text, string table, string key, object[] arguments)
    {
        if (arguments.Length == 0)
        {
            return text;
        }
        try
        {
            return string.Format(_selected, text, arguments);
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

    internal static CultureInfo? CultureOf(string locale)
    {
        try
        {
            var culture = CultureInfo.GetCultureInfo(locale);
            return Equals(culture, CultureInfo.InvariantCulture) ? null : culture;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Builds the tables of the keys' names, which the first text asked for by key builds otherwise: made through the
    /// collection library over the keys' enums, whose code is compiled for each enum on its first use (a few tens of
    /// milliseconds of the first dialog's frame). Safe on any thread.
    /// </summary>
    internal static void PrepareKeyNames()
    {
        EnumNames<LocalizationTableType>.Of(default);
        EnumNames<LocalizedStringType>.Of(default);
    }

    // An enum's name without boxing it: countdowns ask for their texts every second.
    private static class EnumNames<T>
        where T : struct, Enum
    {
        private static readonly Dictionary<T, string> Names = Enum.GetValues<T>().DistinctBy(value => value).ToDictionary(value => value, value => value.ToString());

        public static string Of(T value) => Names.TryGetValue(value, out var name) ? name : value.ToString();
    }
}
